/*
 * Builds small widget trees from text and checks them in two ways: by the mesh that effects leave
 * on a graphic, and by what pointer events do to links, scroll views, buttons and dragged items.
 * Show places a tree, Get finds a component by its path, and Play, Click and Drag send input that
 * Run or Step then lets time work on. The drag tests also watch a static flag shared by all items,
 * which has to be down again when a drag ends in any way.
 */
using Kiroa.Audio;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;
using Kiroa.UI.Widgets.Components;
using Kiroa.UI.Widgets.Effects;

namespace Kiroa.Tests.UI;

public sealed class WidgetTests : WidgetWorld
{
    /// <summary>
    /// The centre of a screen of 1280 by 720, where a widget without a position lies; pointer
    /// targets are given as offsets from it, with y upwards.
    /// </summary>
    private static readonly Vector2 middle = new(640, 360);

    /// <summary>
    /// The layers include the graphic itself. An outline with 2 iterations fills a grid of 5 by 5,
    /// giving 25, and the nicer one puts 8 copies around the graphic, giving 9.
    /// </summary>
    [Theory]
    [InlineData("AdvancedShadow: {}", 2)]
    [InlineData("AdvancedOutline: { iterations: 2 }", 25)]
    [InlineData("AdvancedOutline: { nicerOutline: true }", 9)]
    [InlineData("NicerOutline: {}", 9)]
    public void Shadows_lie_shifted_behind_the_graphic(string effect, int layers)
    {
        var mesh = MeshOf(effect);
        // Each layer is one quad of 6 vertices. The graphic comes last so that it is drawn on top:
        // with 2 layers, vertex 11 is its white corner and vertex 5 the same corner of the shadow.
        Assert.Equal(6 * layers, mesh.VertexCount);
        Assert.Equal(
            (new Color32(0, 0, 0, 128), new Color32(255, 255, 255)),
            (mesh[6 * layers - 7].Color, mesh[6 * layers - 1].Color)
        );
        Assert.NotEqual(mesh[6 * layers - 1].Position, mesh[6 * layers - 7].Position);
    }

    /// <summary>
    /// The reds follow the quad's vertices: bottom left, top left, top right, top right again,
    /// bottom right, bottom left again. By default black is at the top, so the first row reads 255
    /// 0 0 0 255 255; the diagonals give their two middle corners 128.
    /// </summary>
    [Theory]
    [InlineData("global: false", "255 0 0 0 255 255")]
    [InlineData("global: false, direction: Horizontal, flip: true", "255 255 0 0 0 255")]
    [InlineData("direction: Diagonal1", "128 0 128 128 255 128")]
    [InlineData("direction: Diagonal2", "0 128 255 255 128 0")]
    public void A_gradient_colours_each_corner_by_its_place(string settings, string reds) =>
        Assert.Equal(
            reds,
            string.Join(
                ' ',
                MeshOf($"Gradient: {{ gradient: [000000, ffffff], {settings} }}")
                    .Vertices.ToArray()
                    .Select(vertex => vertex.Color.R)
            )
        );

    [Fact]
    public void Tints_combine_down_the_tree()
    {
        Show(
            "A: { ColorEffect: { color: ff8000 }, children: { B: { RectTransform: { size: 9 }, Image: {}, ColorEffect: { ignoreParent: false, color: 80ffff } } } }"
        );
        // The colours multiply channel by channel: ff8000 times 80ffff gives 255, 128, 0 scaled by
        // a half, one and one, so 128, 128, 0. It needs ignoreParent off in B.
        Assert.Equal(new Color32(128, 128, 0), Get<Image>("A/B").GetMesh()[0].Color);
    }

    [Theory]
    [InlineData("VertexBendEffect: { scale: 0, amplitude: 7, keepBaseLine: true }", 7, 7)]
    [InlineData("CurvedText: { alignAlongCurve: false }", 0, 10)]
    [InlineData("CurvedText: { local: true, curve: 4 }", -4, -4)]
    [InlineData("Gradient: {}, Flip: { flipX: true }, CurvedText: { local: true, curve: 4 }", -4, -4)]
    public void Bends_lift_the_left_and_the_right_of_a_quad(string effect, float left, float right)
    {
        var mesh = MeshOf(effect);
        // The quad is 100 high around 0, so vertex 0, bottom left, starts at -50 and vertex 2, top
        // right, at 50; what is added is the lift at each side. In the last row the effects before
        // the bend must not alter it.
        Assert.Equal((-50 + left, 50 + right), (mesh[0].Position.Y, mesh[2].Position.Y));
    }

    [Fact]
    public void Flipping_both_ways_swaps_opposite_corners() =>
        Assert.Equal(MeshOf("Flip: {}")[2].Uv0, MeshOf("Flip: { flipX: true, flipY: true }")[0].Uv0);

    [Fact]
    public void The_typewriter_shows_letter_after_letter_and_stops()
    {
        Show("A: { Text: { text: Rex }, TypewriterText: { playOnAwake: true, secondsPerLetter: 0.1 } }");
        Run(0.13f);
        Assert.Equal(4, Get<Text>("A").GetMesh().Vertices.ToArray().Count(vertex => vertex.Color.A > 0));
        // Three letters at 0.1 s take 0.3 s; this brings the clock to 0.33 s, just past the end.
        Run(0.2f);
        Assert.False(Get<TypewriterText>("A").IsPlaying);
    }

    [Fact]
    public void Texts_take_the_font_of_their_shared_asset_whenever_it_changes_and_a_hidden_one_when_it_comes_back()
    {
        // A second font file is needed so that the change is to a different Font object.
        Write("other.ttf", File.ReadAllBytes(Path.Combine(Checkout.Content, "art/fonts/inter-bold.ttf")));
        var shared = Load<ReferenceFont>("{ is: ReferenceFont, font: art/fonts/inter-bold }", "shared");
        Show("A: { AdvancedText: { referenceFont: shared } }\nB: { AdvancedText: { referenceFont: shared } }");
        var (a, b, other) = (Get<AdvancedText>("A"), Get<AdvancedText>("B"), Resources.Require<Font>("other"));
        Assert.Same(shared.Font, a.Font);

        // While b is off it must not follow the change, and so keeps the old font until it is
        // switched on, when it has to fetch the current one by itself.
        b.SceneObject.SetActive(false);
        shared.Font = other;
        Assert.Equal((other, false), (a.Font, b.Font == other));
        b.SceneObject.SetActive(true);
        Assert.Same(other, b.Font);
    }

    [Theory]
    [InlineData("https://example.org/rules", true)]
    [InlineData("mailto:ranger@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void A_tapped_link_changes_colour_and_opens_only_a_web_or_mail_address(string target, bool opens)
    {
        Show(
            $"A: {{ RectTransform: {{ size: [900, 100] }}, HyperLinkText: {{ alignment: center, fontSize: 40, text: 'Read <a href={target}>the rules</a> now' }} }}"
        );
        // Hits the plain word to the left of the link; the markup is unchanged, with the link
        // still in its first colour.
        Click(middle - new Vector2(140, 0));
        Assert.Equal("Read <color=#0645ADFF>the rules</color> now", Get<HyperLinkText>("A").Content);

        Click(middle);

        // The colour marks the tap, not the opening, so it changes for a refused address too. A
        // refusal shows as one warning and no link handed to the host.
        Assert.Contains("#663366FF", Get<HyperLinkText>("A").Content);
        Assert.Equal((opens, !opens), (Host.Outside.OpenedLinks.Count == 1, TakeLog(LogLevel.Warning).Count == 1));
    }

    [Fact]
    public void A_link_that_wraps_is_tapped_on_either_line_but_not_beside_it_and_a_new_text_forgets_the_taps()
    {
        // At a width of 330 the link breaks after \"rules\", which leaves \"here\" alone at the
        // left of the second line.
        Show(
            "A: { RectTransform: { size: [330, 200] }, HyperLinkText: { alignment: left, fontSize: 40, text: 'Read the <a href=https://example.org/x>rules here</a>' } }"
        );
        var link = Get<HyperLinkText>("A");
        // The taps fall on \"rules\", on \"here\" and on \"Read\". The last has the height of one
        // part and the x of the other, so a single box drawn around both parts would wrongly count
        // it.
        foreach (var (x, y) in new[] { (67, 24), (-120, -24), (-120, 24) })
            Click(middle + new Vector2(x, y));
        Assert.Equal(2, Host.Outside.OpenedLinks.Count);
        Assert.Contains("#663366FF", link.Content);

        // The same words with a new address must start in the untapped colour.
        link.Content = "<a href=https://example.org/y>rules here</a>";
        Assert.Contains("#0645ADFF", link.Content);
    }

    [Fact]
    public void Layouts_pad_circle_and_stretch()
    {
        Show(
            """
            Padded: { LayoutElement: { preferredWidth: 100 }, AdvancedContentSizeFitter: { horizontalFit: PreferredSize, padding: [10, 0, 6, 0] } }
            Twin: { ParentLayoutElement: { screenHeight: true, target: ../Grid }, ContentSizeFitter: { verticalFit: PreferredSize } }
            Ring:
              RectTransform: { size: [200, 100] }
              RadialLayout: { envelopeInParent: true }
              children: { Out: { LayoutElement: { ignoreLayout: true } }, In: { Image: {}, copies: [{}, { name: Second }, {}, {}] } }
            Grid:
              RectTransform: { size: [340, 77] }
              DynamicGridLayoutGroup: { constraint: FixedColumnCount, constraintCount: 3, padding: 10, spacing: 20, keepAspectRatio: true, aspectRatio: 0.5 }
              children: { Cell: { Image: {} } }
            """
        );
        // Padded is 100 plus 10 and 6 of padding, 116 wide; Twin takes the height of 77 from Grid,
        // its target.
        Assert.Equal((116, 77), (Get<RectTransform>("Padded").Size.X, Get<RectTransform>("Twin").Size.Y));
        // Out is ignored, so four children share the ring in quarter turns on an ellipse fitted to
        // 200 by 100; rounding hides the error of the sine and cosine.
        Assert.Equal(new(100, 0), Vector2.Round(Get<Transform>("Ring/Second").LocalPosition.XY));
        // Two gaps of 20 leave 300 of the 340 for three columns, 100 each, and the aspect ratio of
        // 0.5 makes the cell 50 high.
        Assert.Equal(new(100, 50), Get<RectTransform>("Grid/Cell").Size);
    }

    [Fact]
    public void A_nested_view_hands_a_cross_drag_outwards_and_snaps_after_its_own()
    {
        Show(
            """
            Outer:
              RectTransform: { size: 200 }
              ScrollRect: { horizontal: false, content: ./Inner }
              children:
                Inner:
                  RectTransform: { size: [200, 900] }
                  InvisibleGraphics: {}
                  ScrollRectNested: { vertical: false, content: ./Row }
                  ScrollSnap: {}
                  children:
                    Row:
                      RectTransform: { size: [600, 100] }
                      GridLayoutGroup: { cellSize: [200, 100] }
                      children: { Page: { Image: {}, copies: [{}, {}, { name: Last }] } }
            """
        );
        string? snapped = null;
        Get<ScrollSnap>("Outer/Inner").OnSnapped += page => snapped = page.Name;

        // A sideways drag belongs to the inner view: the row of three pages, each 200 wide, ends
        // on Last, while Inner itself must not move within Outer. The Run gives the snap time to
        // finish.
        Drag(middle, middle - new Vector2(170, 0), frames: 12);
        Run(0.4f);
        Assert.Equal(("Last", 0), (snapped, Get<Transform>("Outer/Inner").LocalPosition.Y));
        Assert.Equal(1, Get<ScrollRect>("Outer/Inner").HorizontalNormalizedPosition, 0.01f);

        // Starts on the same inner view but goes upwards, across its axis, so the outer view has
        // to take it and move Inner.
        Drag(middle, middle + new Vector2(0, 80));
        Assert.True(Get<Transform>("Outer/Inner").LocalPosition.Y > 30);
    }

    /// <summary>
    /// The larger part of the movement decides. With 90 upwards and 40 sideways the drag counts as
    /// vertical, and the row must ignore even the sideways part.
    /// </summary>
    [Theory]
    [InlineData(-90, 40, true)]
    [InlineData(-40, 90, false)]
    public void A_nested_view_without_one_around_it_scrolls_along_its_axis_only(float x, float y, bool scrolls)
    {
        Show(
            "A: { RectTransform: { size: 200 }, Image: {}, ScrollRectNested: { vertical: false, content: ./Row }, children: { Row: { RectTransform: { size: [900, 100] } } } }"
        );
        Drag(middle, middle + new Vector2(x, y));
        Run(0.5f);
        Assert.Equal(scrolls, Get<Transform>("A/Row").LocalPosition != Vector3.Zero);
    }

    [Fact]
    public void A_held_button_moves_after_its_delay_and_sounds_when_it_is_let_go()
    {
        Write("blip.wav", WavFile.Level(1));
        Show(
            "A: { RectTransform: { size: 200 }, Image: {}, TweenButtonScale: { scale: 0.5, time: 0.1, delay: 0.3 }, ButtonSound: { sound: { clip: blip } } }"
        );
        Play(InputEvent.MouseMove(middle), InputEvent.Press(Key.MouseLeft));
        // At 0.2 s the delay of 0.3 s is still running; by 0.5 s both it and the 0.1 s of movement
        // are over.
        Run(0.2f);
        Assert.Equal(1, Get<Transform>("A").LocalScale.X);
        Run(0.3f);
        Assert.Equal(0.5f, Get<Transform>("A").LocalScale.X);
        // No player may run while the button is held, so the one found after the release was
        // started by letting go.
        Assert.DoesNotContain(Scenes.FindAll<AudioObjectComponent>(), player => player.IsRunning);

        Play(InputEvent.Release(Key.MouseLeft));
        Assert.Single(Scenes.FindAll<AudioObjectComponent>(), player => player.IsRunning);
    }

    [Fact]
    public void A_button_let_go_halfway_springs_back_from_where_it_was()
    {
        Show("A: { RectTransform: { size: 200 }, Image: {}, TweenButtonScale: { scale: 0.5, time: 0.2 } }");
        var button = Get<Transform>("A");
        Play(InputEvent.MouseMove(middle), InputEvent.Press(Key.MouseLeft));
        Run(0.1f);
        // Halfway through 0.2 s an even movement would be at 0.75; the wide range below leaves
        // room for easing.
        var dipped = button.LocalScale.X;
        Play(InputEvent.Release(Key.MouseLeft));
        Run(0.05f);

        Assert.InRange(dipped, 0.6f, 0.85f);
        // Had the way back begun at the full dip of 0.5, the scale would still be below dipped;
        // had it jumped to 1, it would lie above the range.
        Assert.InRange(button.LocalScale.X, dipped + 0.05f, dipped + 0.25f);
    }

    [Fact]
    public void Particles_are_sorted_above_whichever_canvas_they_are_in()
    {
        Show(
            "A: { Canvas: { sortingOrder: 10 }, children: { Sparks: { UIParticleSystem: {}, children: { Bit: { MeshRenderer: {} } } } } }"
        );
        var bit = Get<Renderer>("A/Sparks/Bit");
        Assert.Equal(11, bit.SortingOrder);
        // Moves Sparks, with Bit inside, to the root canvas. The order is always one above the
        // canvas around it, so 10 gives 11 and the root's 0 gives 1, without waiting for a frame.
        bit.Transform.Parent!.SetParent(Canvas.Transform);
        Assert.Equal(1, bit.SortingOrder);
    }

    /// <summary>
    /// Toy starts in the middle and Box lies 300 to the right, so 300 drops it on Box and -300 on
    /// nothing. With clone on, the item stays on the shelf even over Box.
    /// </summary>
    [Theory]
    [InlineData(false, 300, "Box")]
    [InlineData(false, -300, "Shelf")]
    [InlineData(true, 300, "Shelf")]
    public void A_dragged_item_is_adopted_or_goes_back_and_its_copy_blocks_nothing(
        bool clone,
        float distance,
        string home
    )
    {
        Show(
            $$"""
            Box: { RectTransform: { at: [300, 0], size: 100 }, Image: {}, DragDropContainer: {} }
            Shelf: { RectTransform: {}, children: { Toy: { RectTransform: { size: 100 }, Image: {}, DragDropItem: { clone: {{clone}} } } } }
            """
        );
        Drag(middle, middle + new Vector2(distance, 0));
        // A frame for leftovers of the drag to go; the single item found below shows that no copy
        // is left.
        Step();

        Assert.Equal(home, Assert.Single(Scenes.FindAll<DragDropItem>()).Transform.Parent!.Name);
        Assert.False(DragDropItem.IsAnyDrag);
    }

    [Fact]
    public void An_item_let_go_in_empty_space_goes_back_into_its_row_and_one_made_undraggable_at_once()
    {
        Show(
            "Shelf: { RectTransform: { size: [300, 100] }, GridLayoutGroup: { cellSize: [100, 100] }, children: { Toy: { Image: {}, DragDropItem: {} }, Doll: { Image: {}, DragDropItem: {} } } }"
        );
        var (toy, doll) = (Get<DragDropItem>("Shelf/Toy"), Get<DragDropItem>("Shelf/Doll"));
        var (first, second) = (toy.Transform.Position, doll.Transform.Position);
        Drag(first.XY, middle + new Vector2(0, 250));
        Step();
        // The row lays out its children in order, and the returning toy joins at the end: it now
        // stands in the second place and the doll in the first.
        Assert.Equal(
            ("Shelf", second, first),
            (toy.Transform.Parent!.Name, toy.Transform.Position, doll.Transform.Position)
        );

        var ends = new List<PointerEventData?>();
        doll.OnEndDragging += (_, data) => ends.Add(data);
        // The press and the move have no release after them, so the doll is still being dragged,
        // and out of its shelf, when it is made undraggable.
        Play(InputEvent.MouseMove(first.XY), InputEvent.Press(Key.MouseLeft), InputEvent.MouseMove(middle * 1.2f));
        Assert.NotEqual("Shelf", doll.Transform.Parent!.Name);
        doll.IsDraggable = false;
        Assert.Equal(("Shelf", false, 1), (doll.Transform.Parent!.Name, DragDropItem.IsAnyDrag, ends.Count));
        // No pointer event ended this drag, so listeners of OnEndDragging must be ready for null.
        Assert.Null(ends[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_that_goes_in_mid_drag_blocks_no_later_one(bool isDestroyed)
    {
        Show("Shelf: { children: { Toy: { RectTransform: { size: 100 }, Image: {}, DragDropItem: {} } } }");
        var toy = Get<DragDropItem>("Shelf/Toy").SceneObject;
        Play(InputEvent.MouseMove(middle), InputEvent.Press(Key.MouseLeft), InputEvent.MouseMove(middle * 1.2f));
        Assert.True(DragDropItem.IsAnyDrag);

        // The pointer is still down and no release will reach the item, so it must clear the
        // shared flag itself as it is destroyed or switched off; otherwise every later drag would
        // find one in progress.
        if (isDestroyed)
            toy.DestroyNow();
        else
            toy.SetActive(false);

        Assert.False(DragDropItem.IsAnyDrag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_self_moving_item_is_dragged_only_where_its_group_lets_it(bool interactable)
    {
        Show(
            $"Shelf: {{ CanvasGroup: {{ interactable: {interactable} }}, children: {{ Card: {{ RectTransform: {{ size: 100 }}, Image: {{}} }}, Other: {{}} }} }}"
        );
        Get<Transform>("Shelf/Card").SceneObject.AddComponent<Card>();
        Play(InputEvent.MouseMove(middle), InputEvent.Press(Key.MouseLeft), InputEvent.MouseMove(middle * 1.2f));
        Assert.Equal(interactable, AbstractDragDropItem.IsAnyDrag);
        // A dragged card stays in its parent but moves behind Other in the order, to be drawn on
        // top of it; a blocked card keeps index 0.
        Assert.Equal(interactable ? 1 : 0, Get<Transform>("Shelf/Card").SiblingIndex);

        Play(InputEvent.Release(Key.MouseLeft));
        Assert.False(AbstractDragDropItem.IsAnyDrag);
        Assert.Equal("Shelf", Get<Transform>("Shelf/Card").Parent!.Name);
    }

    /// <summary>
    /// The image is a plain square of 100, so effects start from one quad of 6 vertices with
    /// corners at 50 either side of 0. The effects are applied in the order of the text.
    /// </summary>
    private MeshBuilder MeshOf(string effect)
    {
        Show($"A: {{ RectTransform: {{ size: 100 }}, Image: {{}}, {effect} }}");
        return Get<Image>("A").GetMesh();
    }

    /// <summary>
    /// Adds nothing of its own, so the test sees the behaviour of the abstract base alone.
    /// </summary>
    private sealed class Card : AbstractDragDropItem;
}
