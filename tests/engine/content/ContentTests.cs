/*
 * Checks how YAML content becomes objects and assets, and how mistakes in it are reported. Each
 * test writes files into the content folder, loads from them by name and inspects the result or
 * the log. The private types at the end are what the YAML fills: Cart is a component holding a
 * nested object, a list of Cargo and a reference to a Paint, and Paint is an asset that can refer
 * to another.
 */
namespace Kiroa.Engine.Tests.Content;

public sealed class ContentTests : TestWorld
{
    [Fact]
    public void A_template_is_laid_over_what_it_extends_and_its_clone_points_into_itself()
    {
        // The file name red-paint is what the cart below refers to as RedPaint.
        Write("settings/red-paint.yaml", "{ is: Paint, colour: ff0000 }");
        Write(
            "templates/cart.yaml",
            """
            Cart: { wheel: ./Wheel, paint: RedPaint, load: { weight: 3, sides: [left, far-right] }, cargo: [Melon, Box: { size: 2 }] }
            children:
              Wheel: { position: [1, 0, 0] }
            """
        );
        // Laying over works key by key: the weight becomes 5 while the sides stay, and the Wheel
        // keeps its position and gains a scale. The two copies of Flag and the Wheel make the
        // three children counted below.
        var template = Load<Cart>(
            """
            extends: cart
            layer: Water
            Cart: { load: { weight: 5 } }
            children:
              Wheel: { scale: 2 }
              Flag: { copies: [[0, 1, 0], { position: [0, 2, 0] }] }
            """
        );
        Assert.False(template.IsCreated);

        var cart = template.SceneObject.Clone().GetComponent<Cart>()!;

        // The reference ./Wheel must lead to the clone's own child and not to the template's.
        Assert.Same(cart.Transform.Find("Wheel"), cart.wheel);
        Assert.Equal(
            (1, 2, Layers.Water),
            (cart.wheel!.Position.X, cart.wheel.LocalScale.Y, cart.wheel.SceneObject.Layer)
        );
        Assert.Equal(3, cart.Transform.ChildCount);
        Assert.Equal((5, Sides.Left | Sides.FarRight), (cart.load.Weight, cart.load.Sides));
        // A nested object is copied for each clone, so changing one cart's load leaves the
        // template alone; the paint is an asset and stays shared.
        Assert.NotSame(template.load, cart.load);
        Assert.IsType<Melon>(cart.cargo[0]);
        Assert.Equal(2, Assert.IsType<Box>(cart.cargo[1]).Size);
        Assert.Same(template.paint, cart.paint);
        Assert.Equal(Color.Red, cart.paint!.colour);
    }

    [Fact]
    public void What_was_read_to_make_the_content_goes_once_it_is_in_use_and_is_read_again_for_an_extension()
    {
        // A tree far larger than what is made of it.
        var notes = string.Join(", ", Enumerable.Range(0, 50_000).Select(note => $"n{note}"));
        Write("settings/red-paint.yaml", $"{{ is: Paint, colour: ff0000, notes: [{notes}] }}");
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var red = Resources.Require<Paint>("red-paint");
        // Paint has no field for the notes, so the log is emptied of what that reports.
        TakeLog();

        Resources.UnloadUnusedAssets();

        // Growth must stay under 1 MiB, which the tree of 50,000 notes would exceed if it were
        // kept. The lower bound is open because memory may also shrink.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 1 << 20);
        // Extending needs the YAML of red-paint again, while the reference must still give the
        // Paint that is already loaded.
        Write("settings/dark-red-paint.yaml", "{ is: Paint, extends: red-paint, under: red-paint }");
        var darkRed = Resources.Require<Paint>("dark-red-paint");
        Assert.Equal((Color.Red, red), (darkRed.colour, darkRed.under));
    }

    [Fact]
    public void Assets_in_a_circle_are_all_filled_before_any_is_enabled()
    {
        // The primer lies under the top and the top under the primer, so neither can be finished
        // before the other is begun. The top gets its green from the defaults.
        Write("primer.yaml", "{ is: Paint, colour: 0000ff, under: paints#top }");
        Write(
            "paints.yaml",
            """
            each: Paint
            defaults: { colour: 00ff00 }
            top: { under: primer }
            copy: { extends: paints#top, colour: ffffff }
            """
        );

        var top = Resources.Require<Paint>("paints#top");

        Assert.Same(top, top.under!.under);
        // Each OnEnable has read the other's colour, which comes out right only if both were
        // filled first.
        Assert.Equal((Color.Blue, Color.Green), (top.ColourUnderAtEnable, top.under.ColourUnderAtEnable));
        Assert.Same(top.under, Resources.Require<Paint>("paints#copy").under);
    }

    [Fact]
    public void One_pass_reports_every_mistake_by_file_and_line()
    {
        // Two files of the same name are no mistake in themselves; only the reference to "twin" in
        // bad.yaml is ambiguous.
        Write("a/twin.yaml", "is: Paint");
        Write("b/twin.yaml", "is: Paint");
        Write("loop.yaml", "children: { Again: { extends: loop } }");
        Write("torn.yaml", "children:\n  A: [1,\n  B: }");
        Write(
            "bad.yaml",
            """
            positon: [1, 2, 3]
            scale: [1, 2]
            Crat: {}
            Cart:
              wheel: ./Weel
              paint: twin
              lode: {}
              load: { weight: heavy, sides: up }
              cargo: [Mellon]
            children: { Wheel: { layer: Sky } }
            """
        );

        Resources.Library.LoadAll();

        string[] expected =
        [
            "content/bad.yaml:1: there is no key \"positon\" (did you mean \"position\"?)",
            "content/bad.yaml:2: \"scale\" should be a list of 3 numbers",
            "content/bad.yaml:3: there is no Component \"Crat\" (did you mean \"Cart\"?)",
            "content/bad.yaml:5: \"bad\" has no child \"Weel\" (did you mean \"Wheel\"?)",
            "content/bad.yaml:6: \"twin\" is ambiguous: it could be a/twin or b/twin",
            "content/bad.yaml:7: Cart has no field \"lode\" (did you mean \"load\"?)",
            "content/bad.yaml:8: \"weight\" should be a whole number, not \"heavy\"",
            "content/bad.yaml:8: there is no Sides \"up\"",
            "content/bad.yaml:9: there is no Cargo \"Mellon\" (did you mean \"Melon\"?)",
            "content/bad.yaml:10: there is no layer \"Sky\"",
            "content/loop.yaml:1: \"loop\" extends or contains itself",
            "content/torn.yaml:2: ",
        ];
        var logged = TakeLog();
        Assert.All(
            expected,
            start => Assert.Contains(logged, line => line.StartsWith(start, StringComparison.Ordinal))
        );
        // With every expected start found, an equal count means that nothing else was logged.
        Assert.Equal(expected.Length, logged.Count);
    }

    /// <summary>
    /// Each value is a bit of its own, so a list in YAML can combine them.
    /// </summary>
    [Flags]
    private enum Sides
    {
        Left = 1,
        FarRight = 2,
    }

    [Authored]
    private sealed class Cart : Component
    {
        public Transform? wheel;
        public Paint? paint;
        public Weighing load = new();
        public List<Cargo> cargo = [];
    }

    [Authored]
    private sealed class Weighing
    {
        public int Weight { get; set; }
        public Sides Sides { get; set; }
    }

    /// <summary>
    /// The YAML names the concrete type, as in Melon or Box, and a wrong name is reported against
    /// this base.
    /// </summary>
    private abstract class Cargo;

    private sealed class Melon : Cargo;

    private sealed class Box : Cargo
    {
        /// <summary>
        /// Marking the property alone lets the YAML fill it although its setter is private.
        /// </summary>
        [Authored]
        public float Size { get; private set; }
    }

    [Authored]
    private sealed class Paint : DataAsset
    {
        public Color colour;
        public Paint? under;

        public Color? ColourUnderAtEnable { get; private set; }

        /// <summary>
        /// Keeps the colour as it was at this moment, or null with nothing under it, so a test can
        /// tell later whether the other Paint was already filled.
        /// </summary>
        protected override void OnEnable() => ColourUnderAtEnable = under?.colour;
    }
}
