using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Wendrel.Art;

var workshops = typeof(Workshop)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Workshop)) && !type.IsAbstract)
    .Select(type => (Workshop)Activator.CreateInstance(type)!)
    .ToList();

if (args is [var layout and ("look" or "overview" or "clips"), var pattern, var picture])
{
    var models = workshops
        .OfType<ModelWorkshop>()
        .SelectMany(workshop => workshop.Models)
        .Where(model => Regex.IsMatch(model.Name, pattern))
        .ToList();
    if (models.Count == 0)
    {
        Console.Error.WriteLine($"No model's name matches \"{pattern}\".");
        return 1;
    }
    ContactSheet.Write(layout, models, picture);
    return 0;
}

if (args is not [var sourceRoot, var outputRoot])
{
    Console.Error.WriteLine("Usage: Wendrel.Art SOURCE-FOLDER OUTPUT-FOLDER");
    Console.Error.WriteLine("       Wendrel.Art look|overview|clips NAME-PATTERN PICTURE.png");
    return 1;
}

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
return 0;

string Output(string path) => Path.Combine(outputRoot, path);

// A receipt holds the fingerprint of a workshop's sources, then the pieces that it made from them.
string ReceiptPath(Workshop workshop) => Output($".receipts/{workshop.GetType().Name}");

string[] ReadReceipt(Workshop workshop) =>
    File.Exists(ReceiptPath(workshop)) ? File.ReadAllLines(ReceiptPath(workshop)) : [];

bool IsUpToDate(Workshop workshop) =>
    ReadReceipt(workshop) is [var fingerprint, .. var pieces]
    && fingerprint == Fingerprint(workshop)
    && pieces.Select(Output).All(File.Exists);

string Fingerprint(Workshop workshop)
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

void Run(Workshop workshop)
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
