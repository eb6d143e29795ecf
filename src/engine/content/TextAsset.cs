/*
 * Makes each `.txt` file into one asset: the nested importer reads the whole text during the
 * import and adds it to the file.
 */
namespace Kiroa.Engine;

/// <summary>The text of a <c>.txt</c> file.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;

    private sealed class TextImporter : Importer
    {
        public override string Extension => ".txt";

        public override IEnumerable<Type> Gives(ContentFile file) => [typeof(TextAsset)];

        public override void Import(ContentFile file) => file.Add(new TextAsset(File.ReadAllText(file.FullPath)));
    }
}
