namespace Kiroa.Serialization;

/// <summary>Keeps old saves readable after a class was renamed. Every subclass in the program is asked.</summary>
public abstract class AbstractCustomSerializationTypeReplacer
{
    /// <summary>May rewrite the names of a stored type. True stops the asking.</summary>
    public abstract bool ReplaceType(ref string assemblyName, ref string typeName);
}
