using System.Text;

namespace Kiroa.Engine.Rendering;

/// <summary>Imports a GLSL file as a shader, putting in what it includes from <c>shaders/include</c>.</summary>
internal sealed class ShaderImporter : Importer
{
    public override string Extension => ".glsl";

    public override IEnumerable<Type> Gives(ContentFile file) => [typeof(Shader)];

    public override void Import(ContentFile file)
    {
        var source = new StringBuilder();
        Expand(file.FullPath, source, []);
        file.Add(new Shader(source.ToString(), file.Name));
    }

    // The #line directives keep the compiler's messages true: source 0 is the file, and the includes count from 1.
    private static void Expand(string path, StringBuilder source, List<string> included)
    {
        var (lines, number) = (File.ReadAllLines(path), included.Count);
        source.Append($"#line 1 {number}\n");
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Split('"') is not ["#include ", var name, _])
            {
                source.Append(lines[i]).Append('\n');
                continue;
            }
            if (!included.Contains(name))
            {
                included.Add(name);
                Expand(Locate(name), source, included);
            }
            source.Append($"#line {i + 2} {number}\n");
        }
    }

    private static string Locate(string name) =>
        World
            .Current.Host.ContentFolders.Select(folder => Path.Combine(folder, "shaders", "include", name))
            .FirstOrDefault(File.Exists)
        ?? throw new FileNotFoundException($"there is no \"{name}\" to include");
}
