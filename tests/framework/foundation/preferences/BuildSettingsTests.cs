/*
 * Checks the settings that a build carries, read through the static members of
 * RuntimeBuildSettings. Each test first opens a TestWorld, one with the shipped content and one
 * with two small files that the test writes.
 */
using System.Globalization;
using static Kiroa.Platform.RuntimeBuildSettings;

namespace Kiroa.Tests.Foundation;

public sealed class BuildSettingsTests
{
    [Fact]
    public void The_build_fills_in_its_version_and_commit_and_ships_no_secret()
    {
        using var world = new TestWorld(shippedContent: true);

        Assert.Equal(("Kiroa", "Wendrel Island"), (CompanyName, ProductName));
        Assert.Equal(typeof(World).Assembly.GetName().Version!.ToString(3), BundleVersion);
        // Path.Exists also accepts a file, which .git is in a linked worktree.
        Assert.Matches(
            Path.Exists(Path.Combine(Checkout.Root, ".git")) ? "^[0-9a-f]{7,}$" : "^$",
            Get("gitShortCommit")
        );
        Assert.Equal((true, "empty"), (HasKey("twitterSecret"), Get("twitterSecret", "empty")));
    }

    [Fact]
    public void The_first_pair_counts_and_numbers_read_the_same_in_every_region()
    {
        using var world = new TestWorld();
        world.Write(
            "basis.yaml",
            "{ is: RuntimeBuildSettings, productName: Field, data: { hidden: x, bundleVersion: 2.1 } }"
        );
        world.Write(
            "runtime-player-settings.yaml",
            "{ is: RuntimeBuildSettings, extends: basis, data: { hidden: '', productName: Pair, f: 1.5, b: TRUE } }"
        );
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a parse that followed the culture would not give 1.5.
        CultureInfo.CurrentCulture = new("de-DE");
        var number = GetFloat("f", 9);
        CultureInfo.CurrentCulture = culture;

        // The entry in the extending file hides the x of basis, even though the caller then gets
        // the default.
        Assert.Equal(
            ("default", "Field", "2.1", ""),
            (Get("hidden", "default"), ProductName, BundleVersion, CompanyName)
        );
        // A value that is present but of the wrong kind gives 0 or false, not the default asked
        // for; the missing key does give 9.
        Assert.Equal(
            (1.5f, 0, 9, true, false),
            (number, GetInt("b", 9), GetInt("missing", 9), GetBool("b"), GetBool("f", true))
        );
    }
}
