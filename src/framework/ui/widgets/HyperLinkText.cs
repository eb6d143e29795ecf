using System.Text;
using System.Text.RegularExpressions;
using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>A text with links, written as <c>&lt;a href=target&gt;words&lt;/a&gt;</c>, which are coloured and can be tapped.</summary>
public class HyperLinkText : AdvancedText, IPointerClickHandler
{
    private const int VerticesPerCharacter = 4;

    private static readonly Regex hyperlinkRegEx = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline);

    private readonly List<HyperlinkInfo> hyperlinkInfos = [];
    private readonly StringBuilder textBuilder = new();

    [Authored]
    private Color32 hyperlinkColor = new(6, 69, 173);

    [Authored]
    private Color32 hyperlinkClickedColor = new(102, 51, 102);

    [Authored]
    private FontStyle hyperlinkStyle;

    /// <summary>The text with its anchors. Without one, the widget's authored text is taken.</summary>
    [Authored]
    private string? internalText;

    /// <summary>With a handler, a tapped link's target goes there and is not opened.</summary>
    public event Action<string>? CustomClickCallback;

    public string? InternalText => internalText;

    /// <summary>Takes the text with anchors, and gives it with the markup that stands for them.</summary>
    public override string Content
    {
        get => base.Content;
        set
        {
            if (value == internalText)
                return;
            internalText = value;
            ResetHyperlinks();
        }
    }

    /// <summary>Finds the links anew; none of them has been clicked.</summary>
    public void ResetHyperlinks()
    {
        hyperlinkInfos.Clear();
        base.Content = GetOutputText();
        SetVerticesDirty();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!RectTransform.TryProject(data.Position, data.PressCamera, out var point))
            return;
        if (hyperlinkInfos.Find(link => link.boxes.Exists(box => box.Contains(point))) is not { } tapped)
            return;
        tapped.clicked = true;
        base.Content = GetOutputText();
        (CustomClickCallback ?? Open)(tapped.data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        internalText ??= base.Content;
        ResetHyperlinks();
    }

    protected override void PopulateMesh(MeshBuilder builder)
    {
        base.PopulateMesh(builder);
        foreach (var link in hyperlinkInfos)
            link.FindBoxes(builder);
    }

    // Texts are translated by others, so a link must not be able to start a program or open a file.
    private void Open(string target)
    {
        if (Uri.TryCreate(target, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
            Application.Outside.OpenLink(address);
        else
            Log.Warning($"The link \"{target}\" is not opened: it is neither a web nor a mail address.", this);
    }

    private string GetOutputText()
    {
        var (source, rest, index) = (internalText ?? "", 0, 0);
        var (opening, closing) = hyperlinkStyle switch
        {
            FontStyle.Bold => ("<b>", "</b>"),
            FontStyle.Italic => ("<i>", "</i>"),
            FontStyle.Bold | FontStyle.Italic => ("<i><b>", "</b></i>"),
            _ => ("", ""),
        };
        textBuilder.Clear();
        foreach (Match anchor in hyperlinkRegEx.Matches(source))
        {
            if (index == hyperlinkInfos.Count)
                hyperlinkInfos.Add(new(anchor.Groups[1].Value));
            var link = hyperlinkInfos[index++];
            var color = link.clicked ? hyperlinkClickedColor : hyperlinkColor;
            textBuilder.Append(source, rest, anchor.Index - rest).Append(opening);
            textBuilder.Append($"<color=#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}>");
            link.startIndex = textBuilder.Length * VerticesPerCharacter;
            link.endIndex = textBuilder.Append(anchor.Groups[2].ValueSpan).Length * VerticesPerCharacter - 1;
            textBuilder.Append("</color>").Append(closing);
            rest = anchor.Index + anchor.Length;
        }
        return textBuilder.Append(source.AsSpan(rest)).ToString();
    }

    /// <summary>One link: its target, its first and last vertex, and a box for each line that it is on.</summary>
    private sealed class HyperlinkInfo(string target)
    {
        public readonly string data = target;
        public readonly List<Rect> boxes = [];
        public int startIndex;
        public int endIndex;
        public bool clicked;

        public void FindBoxes(MeshBuilder mesh)
        {
            boxes.Clear();
            for (var i = startIndex; i < int.Min(endIndex, mesh.VertexCount); i++)
                if (mesh[i].Position.XY is var corner && (boxes.Count == 0 || corner.X < boxes[^1].X))
                    boxes.Add(new(corner, Vector2.Zero));
                else
                    boxes[^1] = Rect.Between(Vector2.Min(boxes[^1].Min, corner), Vector2.Max(boxes[^1].Max, corner));
        }
    }
}
