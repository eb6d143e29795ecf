using Kiroa.Audio;

namespace Kiroa.UI.Widgets;

/// <summary>Plays a sound at one pointer event of its button.</summary>
public class ButtonSound : CachedComponent
{
    [Authored]
    private PointerTriggerKind eventType = PointerTriggerKind.PointerUp;

    [Authored]
    private AudioObject? sound;

    public void Play(SceneObject sender)
    {
        if (sound.Exists() && Enabled)
            AudioManager.Play(sound);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WidgetsEventListener.Get(SceneObject).SetSubscribed(eventType, Play, true);
    }
}
