using System.Runtime.Serialization;
using Kiroa.Serialization.Nrbf;

namespace Kiroa.Serialization;

/// <summary>
/// Turns a graph of <c>[Serializable]</c> objects into Base64 text in the MS-NRBF format, and back. The names of
/// classes and fields are part of that text, so renaming one breaks saved games.
/// </summary>
public static class CustomSerializer
{
    /// <summary>Null, with a logged error, when the graph holds something that could not be read back.</summary>
    public static string? SerializeToString(object? serializableObject)
    {
        if (serializableObject is null)
        {
            Log.Error("SerializeToString: serializableObject is null!");
            return null;
        }
        SetEnvironmentVariables();
        try
        {
            return Convert.ToBase64String(NrbfWriter.Write(serializableObject, new()));
        }
        catch (SerializationException error)
        {
            Report(error);
            return null;
        }
    }

    /// <summary>Null, with a logged error, when the graph is damaged or names a type that is not allowed.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidCastException">The root is not a <typeparamref name="T"/>.</exception>
    public static T? DeserializeFromString<T>(string? str) =>
        DeserializeFromString(str) is { } root ? (T)root : default;

    public static object? DeserializeFromString(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        SetEnvironmentVariables();
        var bytes = Convert.FromBase64String(str);
        try
        {
            return GraphBuilder.Build(NrbfReader.Read(bytes), new());
        }
        catch (Exception error)
        {
            // Stored text comes from outside: whatever it makes reflection or a record's own code throw, it is damaged.
            Report(error as SerializationException ?? new("The stored graph is damaged.", error));
            return null;
        }
    }

    /// <summary>Has nothing to switch: this serializer always works by reflection.</summary>
    public static void SetEnvironmentVariables() { }

    private static void Report(SerializationException error)
    {
        Log.Exception(error);
        if (error.InnerException is { } cause)
            Log.Exception(cause);
    }
}
