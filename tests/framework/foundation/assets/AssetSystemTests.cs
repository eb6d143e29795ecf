/*
 * Tests asset references that load through a cache from resources, the web or asset bundles, along
 * with a catalogue and an image that use such references. Request reads a reference from YAML,
 * starts its load and notes in the heard list what the reference held when the callback ran. Loads
 * finish in later frames, so the tests step the world with Step or RunUntil before they look at
 * results.
 */
using AssetSystem;
using AssetSystem.Database;
using Kiroa.Engine.Rendering;

namespace Kiroa.Tests.Foundation;

public sealed class AssetSystemTests : TestWorld
{
    /// <summary>
    /// One entry per callback: the loaded text, or null when the load failed. Its length is thus
    /// the number of callbacks so far.
    /// </summary>
    private readonly List<string?> heard = [];

    /// <summary>
    /// Gives Request a field to read a reference into, so that the tests use the same YAML forms as
    /// content does.
    /// </summary>
    private sealed class Holder : DataAsset
    {
        [Authored]
        public AssetSystem.Assets.TextAsset text = new();
    }

    private sealed class PetDatabaseAsset : AbstractAsset<PetDatabase>;

    /// <summary>
    /// Closes the generic base over the pet types, which gives YAML a plain type name to put after
    /// "is".
    /// </summary>
    private sealed class PetShelf : AbstractGenericObjectDatabaseReference<PetSettings, PetDatabase, PetDatabaseAsset>;

    /// <summary>
    /// Ignores what the file contains and always adds a texture of one pixel, so an empty .dot file
    /// is enough for a test.
    /// </summary>
    private sealed class DotImporter : Importer
    {
        public override string Extension => ".dot";

        public override IEnumerable<Type> Gives(ContentFile file) => [typeof(PixelTexture)];

        public override void Import(ContentFile file) => file.Add(new PixelTexture(1, 1));
    }

    /// <summary>
    /// Throws while the load is being started, instead of reporting a failure through the completed
    /// callback.
    /// </summary>
    private sealed class FailingCache : AbstractAssetCache
    {
        protected override void LoadAssetAsyncInternal(IAsset asset, Action<EngineObject?> completed) =>
            throw new IOException();

        protected override void UnloadAssetInternal(IAsset asset) { }
    }

    private static string InBundle(string bundle, string asset) =>
        $"{{ type: AssetBundle, assetBundleData: {{ assetBundleName: {bundle}, assetName: {asset} }} }}";

    /// <summary>
    /// Uses the shared AssetManager unless a cache is given. It returns before the load need be
    /// finished, and the callback reads the reference only when it runs.
    /// </summary>
    private AssetSystem.Assets.TextAsset Request(string yaml, IAssetCache? cache = null)
    {
        var reference = Load<Holder>($"is: Holder\ntext: {yaml}").text;
        Action<IAsset, Action> load = cache is null ? AssetManager.Instance.LoadAssetAsync : cache.LoadAssetAsync;
        load(reference, () => heard.Add(reference.Value?.Text));
        return reference;
    }

    /// <summary>
    /// Bundles are kept in one folder per platform, so the path is built from the platform's folder
    /// name.
    /// </summary>
    private void WriteBundled(string path, string text) =>
        Write($"AssetBundles/{AssetBundles.PlatformFolder}/{path}", text);

    /// <summary>
    /// Two requests made before any frame passes share one load, as the single log line proves.
    /// Later requests still get "old" although the file has changed. Only unloading makes the next
    /// request read "new", and the second reference keeps its old text even then.
    /// </summary>
    [Fact]
    public void References_to_one_resource_share_a_load_until_it_is_unloaded()
    {
        const string Note = "{ type: Resource, resourcePath: note }";
        Write("note.txt", "old");
        var (first, second) = (Request(Note), Request(Note));
        Assert.Empty(heard);
        RunUntil(() => first.IsLoaded && second.IsLoaded);
        Write("note.txt", "new");
        Request(Note);
        Request("note");
        // The last two requests are answered without another frame, and the short form "note"
        // finds the same entry as the full mapping.
        Assert.Equal(["old", "old", "old", "old"], heard);
        Assert.StartsWith("note was loaded successfully in ", Assert.Single(TakeLog(LogLevel.Info)));

        AssetManager.Instance.UnloadAsset(first);
        var again = Request(Note);
        RunUntil(() => again.IsLoaded);

        Assert.Equal((false, "old", "new"), (first.IsLoaded, second.Value!.Text, again.Value!.Text));
    }

    /// <summary>
    /// The count covers both requests together: the web address is reported on each attempt, the
    /// bundle once, and an empty or missing resource not at all. No step follows the second
    /// request, so its callback must already have come.
    /// </summary>
    [Theory]
    [InlineData("~", 0)]
    [InlineData("{ type: Resource, resourcePath: nothing }", 0)]
    [InlineData("{ type: WWW, url: somewhere }", 2)]
    [InlineData("{ type: AssetBundle, assetBundleData: { assetBundleName: ../.. } }", 1)]
    public void A_load_that_fails_still_calls_back_every_time(string yaml, int errors)
    {
        Request(yaml);
        Step(3);
        Request(yaml);

        Assert.Equal([null, null], heard);
        Assert.Equal(errors, TakeLog().Count);
    }

    /// <summary>
    /// The exception reaches the caller, and the reference must not stay marked as loading, or
    /// later requests would wait for a load that never ends.
    /// </summary>
    [Fact]
    public void A_load_that_cannot_start_leaves_nobody_waiting()
    {
        var (cache, reference) = (new FailingCache(), new PetDatabaseAsset());

        Assert.Throws<IOException>(() => cache.LoadAssetAsync(reference, null));

        Assert.False(cache.IsAssetLoading(reference));
    }

    [Fact]
    public void Bundles_load_in_the_active_variant_and_hold_those_that_they_need()
    {
        // Each line names a bundle and, after the colon, the bundle it needs. The entry for "loop"
        // needs itself, which must end in a logged error and a null callback instead of endless
        // loading.
        WriteBundled("manifest.txt", "shared\ntoys.large: shared\ntoys.small: shared\nloop: loop");
        WriteBundled("shared/rex.yaml", "is: PetSettings");
        WriteBundled("toys.large/label.txt", "large");
        WriteBundled("toys.small/label.txt", "small");
        WriteBundled("toys.small/tom.yaml", "{ is: PetSettings, friend: rex }");
        var (cache, bundles) = (new AssetBundleAssetCache(null, ["small"]), AssetBundles.Current);

        var label = Request(InBundle("toys", "label"), cache);
        Request(InBundle("loop", "label"), cache);
        RunUntil(() => heard.Count == 2);
        // The file for tom exists only in toys.small, so finding it under the plain name "toys"
        // shows that the variant applies here too. His friend rex comes from the shared bundle.
        var tom = bundles.LoadAssetAsync("toys", "tom", typeof(PetSettings))!;
        var rex = bundles.LoadAssetAsync("shared", "rex", typeof(PetSettings))!;
        Step();

        Assert.Equal("small", label.Value!.Text);
        Assert.Contains("needs itself", TakeLog()[0]);
        Assert.Same(Assert.IsType<PetSettings>(rex.Asset), ((PetSettings)tom.Asset!).friend.Asset);
        Assert.Null(Resources.Load<PetSettings>("rex"));

        // Neither call frees anything yet: the label still holds toys.small, which in turn needs
        // shared. Once the cache lets the label go, both bundles leave.
        bundles.Unload("shared");
        bundles.Unload("toys");
        Assert.Equal(["shared", "toys.small"], bundles.LoadedBundles.Order());
        cache.UnloadAsset(label);
        Assert.Empty(bundles.LoadedBundles);
    }

    /// <summary>
    /// The shelf has no entries of its own. It shows those of the referenced database once the load
    /// has finished, and is empty again after Shutdown.
    /// </summary>
    [Fact]
    public void A_catalogue_stands_in_for_another_from_initialize_to_shutdown()
    {
        Write("far.yaml", "{ is: PetDatabase, assets: [{ id: a }, { id: b }] }");
        var shelf = Load<PetShelf>(
            "{ is: PetShelf, useReference: true, reference: { type: Resource, resourcePath: far } }"
        );

        shelf.Initialize();
        RunUntil(() => shelf.IsInitialized);

        Assert.Equal(["a", "b"], shelf.Select(pet => pet.Id));
        Assert.True(shelf.TryGetAsset("b", out _));
        shelf.Shutdown();
        Assert.Equal(0, shelf.GetAssetCount());
    }

    /// <summary>
    /// The short name RawImage must give exactly the engine's type, while UI.RawImage gives a
    /// subclass of it, which is why one search finds both. The picture has to be the same instance
    /// that Resources returns.
    /// </summary>
    [Fact]
    public void An_image_loads_its_own_picture_and_leaves_the_short_name_to_the_engine()
    {
        Write("dot.dot", "");
        var root = Spawn(
            """
            children:
              Plain: { RawImage: {} }
              Loading: { UI.RawImage: { referenceTexture: { type: Resource, resourcePath: dot } } }
            """
        );
        var images = root.GetComponentsInChildren<Engine.Widgets.RawImage>();

        RunUntil(() => images[1].Texture.Exists());

        Assert.Same(Resources.Load<Texture>("dot"), images[1].Texture);
        Assert.IsType<Engine.Widgets.RawImage>(images[0]);
    }
}
