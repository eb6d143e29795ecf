using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Wendrel.Art;

/// <summary>
/// Brings an output folder up to date with the workshops' sources, remaking only what changed. Builds that run at
/// the same moment take turns at a folder, so that each finds it whole when its turn comes.
/// </summary>
public sealed class Builder(IReadOnlyList<Workshop> workshops, string sourceRoot, string outputRoot)
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    public void Build()
    {
        using var turn = AwaitTurn();
        // All stale pieces go before any is made, because a piece can move to another workshop, and a workshop can close.
        var stale = workshops.Where(workshop => !IsUpToDate(workshop)).ToList();
        var receipts = Directory.CreateDirectory(Output(".receipts")).GetFiles();
        var current = workshops.Except(stale).Select(workshop => workshop.GetType().Name).ToHashSet();
        foreach (var receipt in receipts.Where(receipt => !current.Contains(receipt.Name)))
        {
            foreach (var path in File.ReadAllLines(receipt.FullName).Skip(1).Select(Output).Where(File.Exists))
                File.Delete(path);
            receipt.Delete();
        }
        Parallel.ForEach(stale, Run);
    }

    /// <summary>Holds the folder's lock, which the system lets go of should this process end before it does.</summary>
    private FileStream AwaitTurn()
    {
        Directory.CreateDirectory(outputRoot);
        while (true)
        {
            try
            {
                return new(Output(".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                Thread.Sleep(Pause);
            }
        }
    }

    private string Output(string path) => Path.Combine(outputRoot, path);

    // A receipt holds the fingerprint of a workshop's sources, then the pieces that it made from them.
    private string ReceiptPath(Workshop workshop) => Output($".receipts/{workshop.GetType().Name}");

    private string[] ReadReceipt(Workshop workshop) =>
        File.Exists(ReceiptPath(workshop)) ? File.ReadAllLines(ReceiptPath(workshop)) : [];

    private bool IsUpToDate(Workshop workshop) =>
        ReadReceipt(workshop) is [var fingerprint, .. var pieces]
        && fingerprint == Fingerprint(workshop)
        && pieces.Select(Output).All(File.Exists);

    private string Fingerprint(Workshop workshop)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = workshop.Sources.SelectMany(folder =>
            Directory.EnumerateFiles(Path.Combine(sourceRoot, folder), "*", SearchOption.AllDirectories)
        );
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetRelativePath(sourceRoot, file)));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetCurrentHash());
    }

    private void Run(Workshop workshop)
    {
        var pieces = workshop.Pieces(sourceRoot).ToList();
        Parallel.ForEach(
            // One at a time, or a run of slow pieces would all fall to one thread.
            Partitioner.Create(pieces, EnumerablePartitionerOptions.NoBuffering),
            piece =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Output(piece.Path))!);
                using var file = File.Create(Output(piece.Path));
                piece.Write(file);
            }
        );
        File.WriteAllLines(ReceiptPath(workshop), [Fingerprint(workshop), .. pieces.Select(piece => piece.Path)]);
        Console.WriteLine($"{workshop.GetType().Name}: {pieces.Count} pieces");
    }
}
