using Engine = Kiroa.Engine;

namespace AssetSystem.Assets;

/// <summary>A reference to a sound.</summary>
[Serializable]
public sealed class AudioClip : AbstractAsset<Engine.Audio.AudioClip>;

/// <summary>A reference to a mixer.</summary>
[Serializable]
public sealed class AudioMixer : AbstractAsset<Engine.Audio.AudioMixer>;

/// <summary>A reference to a template.</summary>
[Serializable]
public sealed class SceneObject : AbstractAsset<Engine.SceneObject>;

/// <summary>A reference to a material.</summary>
[Serializable]
public sealed class Material : AbstractAsset<Engine.Rendering.Material>;

/// <summary>A reference to a shader.</summary>
[Serializable]
public sealed class Shader : AbstractAsset<Engine.Rendering.Shader>;

/// <summary>A reference to a text file.</summary>
[Serializable]
public sealed class TextAsset : AbstractAsset<Engine.TextAsset>;

/// <summary>A reference to any texture.</summary>
[Serializable]
public sealed class Texture : AbstractAsset<Engine.Rendering.Texture>;

/// <summary>A reference to a picture.</summary>
[Serializable]
public sealed class Texture2D : AbstractAsset<Engine.Rendering.PixelTexture>;

/// <summary>A reference to a sprite.</summary>
[Serializable]
public sealed class Sprite : AbstractAsset<Engine.Widgets.Sprite>;

/// <summary>A reference to a typeface.</summary>
[Serializable]
public sealed class Font : AbstractAsset<Engine.Widgets.Font>;

/// <summary>A reference to an authored sound.</summary>
[Serializable]
public sealed class AudioObject : AbstractAsset<Kiroa.Audio.AudioObject>;

/// <summary>A reference to the surface of a 3D collider.</summary>
[Serializable]
public sealed class PhysicMaterial : AbstractAsset<Engine.Physics.PhysicsMaterial>;

/// <summary>A reference to the surface of a 2D collider, which the engine describes in the same way.</summary>
[Serializable]
public sealed class PhysicsMaterial2D : AbstractAsset<Engine.Physics.PhysicsMaterial>;

/// <summary>A reference to a clip of animation.</summary>
[Serializable]
public sealed class AnimationClip : AbstractAsset<Engine.Animation.AnimationClip>;
