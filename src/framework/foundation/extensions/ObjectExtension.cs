using System.Diagnostics.CodeAnalysis;
using Kiroa.Serialization;

namespace Kiroa.Extensions;

/// <summary>What can be done with any object.</summary>
public static class ObjectExtension
{
    /// <summary>A deep copy, made by saving and loading: fields that are not serialized start empty.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(this T? source)
    {
        if (!typeof(T).IsSerializable())
            throw new ArgumentException("The type must be serializable.", nameof(source));
        return source is null
            ? default
            : CustomSerializer.DeserializeFromString<T>(CustomSerializer.SerializeToString(source))!;
    }

    /// <summary>Destroys at the end of the frame, without a message.</summary>
    /// <param name="allowDestroyingAssets">Matters only in an authoring tool, which would destroy at once.</param>
    public static void Destroy(this EngineObject obj, bool allowDestroyingAssets) => obj.Destroy();
}
