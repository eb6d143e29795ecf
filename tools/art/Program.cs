/*
 * Gathers the workshops in this assembly, then either draws chosen models on a picture or hands
 * everything to Builder. The exit code is 1 for arguments that fit neither form and for a pattern
 * without a match.
 */
using System.Text.RegularExpressions;
using Wendrel.Art;

// A new workshop needs no registration, only a public constructor without parameters.
var workshops = typeof(Workshop)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Workshop)) && !type.IsAbstract)
    .Select(type => (Workshop)Activator.CreateInstance(type)!)
    .ToList();

if (args is [var layout and ("look" or "overview" or "clips"), var pattern, var picture])
{
    // The pattern may match anywhere in a name: "camp/fruit" also picks camp/fruit-garden and
    // camp/fruit-bush.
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

new Builder(workshops, sourceRoot, outputRoot).Build();
return 0;
