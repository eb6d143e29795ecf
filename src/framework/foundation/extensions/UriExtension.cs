/*
 * Builds relative addresses: MakeRelativeUriNet requires two absolute ones and, if scheme, host
 * and port agree, leaves the path to PathDifference.
 */
namespace Kiroa.Extensions;

/// <summary>The way from one address to another.</summary>
public static class UriExtension
{
    /// <summary>The relative path to <paramref name="toUri"/>, or that address itself when it is on another server.</summary>
    public static Uri MakeRelativeUriNet(this Uri fromUri, Uri toUri)
    {
        ArgumentNullException.ThrowIfNull(toUri, "uri");
        if (!fromUri.IsAbsoluteUri || !toUri.IsAbsoluteUri)
            throw new InvalidOperationException("net_uri_NotAbsolute");
        return (fromUri.Scheme, fromUri.Host, fromUri.Port) == (toUri.Scheme, toUri.Host, toUri.Port)
            ? new(PathDifference(fromUri.AbsolutePath, toUri.AbsolutePath, compareCase: false), UriKind.Relative)
            : toUri;
    }

    /// <summary>
    /// From "/a/b/c" to "/a/d" the shared part is "/a/"; one slash remains in "b/c", giving "../d".
    /// </summary>
    public static string PathDifference(string path1, string path2, bool compareCase)
    {
        var common = compareCase
            ? path1.AsSpan().CommonPrefixLength(path2)
            : path1.ToLowerInvariant().AsSpan().CommonPrefixLength(path2.ToLowerInvariant());
        if (common == 0)
            return path2;
        if (common == path1.Length && common == path2.Length)
            return "";
        var up = string.Concat(Enumerable.Repeat("../", path1.AsSpan(common).Count('/')));
        // Cuts after the last shared slash, not the last shared character, so "/a/bc" to "/a/bd"
        // gives "bd", not "d".
        var down = path2[(path1.AsSpan(0, common).LastIndexOf('/') + 1)..];
        return up + down is { Length: > 0 } way ? way : "./";
    }

    /// <summary>
    /// True for "a:b/c", false for "a/b:c".
    /// </summary>
    public static bool CheckForColonInFirstPathSegment(string uriString) =>
        uriString.AsSpan().IndexOfAny(@":\/?#") is >= 0 and var first && uriString[first] == ':';
}
