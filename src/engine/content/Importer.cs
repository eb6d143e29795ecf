namespace Kiroa.Engine;

/// <summary>Turns one kind of file into engine objects. Every subclass in the program's assemblies is found by itself.</summary>
public abstract class Importer
{
    /// <summary>With its dot, in lower case.</summary>
    public abstract string Extension { get; }

    /// <summary>The classes of the objects that the file can give, so that a look-up for another need not import it.</summary>
    public abstract IEnumerable<Type> Gives(ContentFile file);

    /// <summary>Reads the file and hands it what it holds. Whatever is thrown becomes a problem that names the file.</summary>
    public abstract void Import(ContentFile file);

    /// <summary>Lets go of what it read to import files, and reads it again should another import need it.</summary>
    public virtual void LetGoOfWhatWasRead() { }
}
