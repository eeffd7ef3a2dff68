/*
 * Exercises the scene as game code uses it: cloning templates, the order of enabling, starting and
 * destroying, lookup by name, touch routing through panel groups, scrolling, colour conversion and
 * layout. Helpers build a host with a template or a covered button, and small components record
 * their callbacks for the tests to compare. Structural changes such as destruction take effect
 * when a frame ends, and touches are handled when a frame runs, so many tests step the host
 * between an action and its check.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class SceneTests
{
    private sealed class Cell : Component
    {
        public SceneObject? label;
        public int id_cell = -1;
        public List<int> marks = [];
        public Cell? self;
        public readonly List<string> Log = [];
        public string seenOnEnable = "";
        /// <summary>
        /// Takes a snapshot at the moment of enabling, because later checks could not tell whether
        /// the values were already in place then. The last part is true only if the label is a
        /// child of this very object, that is, already remapped in a clone.
        /// </summary>
        public override void OnEnable() { seenOnEnable = $"{id_cell}:{label?.Name}:{label?.Parent == GameObject}"; Log.Add("enable"); }
        public override void OnDisable() => Log.Add("disable");
        public override void OnDestroy() => Log.Add("destroy");
        public void Clicked() => marks.Add(id_cell);
    }

    private sealed class Order : Component
    {
        /// <summary>
        /// Static, so it outlives a test and collects from all instances; a test that reads it
        /// clears it first.
        /// </summary>
        public static readonly List<string> Began = [];
        public string tag = "";
        public override void Start() => Began.Add(tag);
    }

    private static (GameHost host, SceneObject template, Cell cell) Template()
    {
        var host = TestHost.Create();
        var template = new SceneObject("pref_cell");       // detached: a template never runs
        var label = new SceneObject("label", template);
        var cell = template.AddComponent<Cell>();
        cell.label = label;
        cell.id_cell = 7;
        cell.marks.Add(1);
        // A reference from the component to itself shows whether cloning redirects links that
        // point inside the template.
        cell.self = cell;
        var button = template.AddComponent<Button>();
        // This delegate is bound to the template's cell, so cloning has to rebind it or a click on
        // a clone would mark the template.
        button.AddListener(cell.Clicked);
        host.StartScene();
        return (host, template, cell);
    }

    [Fact]
    public void A_clone_is_enabled_inside_the_cloning_call_with_the_templates_values_and_its_own_parts()
    {
        var (host, template, original) = Template();
        using var scope = host;
        var clone = Templates.Instantiate(template, host.Scene, "cell_0");
        var cell = clone.GetComponent<Cell>()!;

        Assert.Equal("7:label:True", cell.seenOnEnable);          // values and remapped child, seen in OnEnable
        Assert.NotSame(original.marks, cell.marks);                // lists are copied, not shared
        Assert.Same(cell, cell.self);                              // references inside the template follow the clone
        Assert.Empty(original.Log);                                // the template itself never ran

        cell.id_cell = 3;
        clone.GetComponent<Button>()!.Click();                    // handlers are bound to the clone's component
        // The clone began with a copy of the template's [1], and its click added its own id,
        // changed to 3 just before.
        Assert.Equal([1, 3], cell.marks);
        Assert.Equal([1], original.marks);
    }

    [Fact]
    public void A_clone_of_an_inactive_template_or_under_an_inactive_parent_is_not_enabled()
    {
        var (host, template, _) = Template();
        using var scope = host;
        template.SetActive(false);
        var a = Templates.Instantiate(template, host.Scene).GetComponent<Cell>()!;
        // The template is made active again so that for b the hidden parent is the sole reason not
        // to be enabled.
        template.SetActive(true);
        var hidden = host.Create("hidden"); hidden.SetActive(false);
        var b = Templates.Instantiate(template, hidden).GetComponent<Cell>()!;
        Assert.Empty(a.Log);
        Assert.Empty(b.Log);
        hidden.SetActive(true);
        // Showing the parent enables the waiting clone within SetActive, with no frame in between.
        Assert.Equal(["enable"], b.Log);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_step_then_disables_and_destroys_once()
    {
        var (host, template, _) = Template();
        using var scope = host;
        var clone = Templates.Instantiate(template, host.Scene);
        var cell = clone.GetComponent<Cell>()!;
        SceneObject.Destroy(clone);
        // Asking twice before the step ends must still give one disable and one destroy, as the
        // cell's log shows below.
        SceneObject.Destroy(clone);
        Assert.Same(host.Scene, clone.Parent);                     // still there until the step ends
        Assert.True(clone.ActiveInHierarchy);
        host.Frames(1);
        Assert.Null(clone.Parent);
        Assert.True(clone.IsDestroyed);
        // Destruction takes the children along: the label was never named in a Destroy call.
        Assert.True(clone.Children[0].IsDestroyed);
        Assert.Equal(["enable", "disable", "destroy"], cell.Log);
        Assert.DoesNotContain(clone, host.Scene.Children);
    }

    [Fact]
    public void Scene_start_runs_start_steps_by_start_order_then_scene_order()
    {
        Order.Began.Clear();
        using var host = TestHost.Create();
        host.Create("screen").AddComponent(new Order { tag = "screen" });
        // A lower StartOrder starts earlier, so -10 puts "words" ahead of "screen", which was
        // created first. The two with the default order keep the order of creation.
        host.Create("words").AddComponent(new Order { tag = "words", StartOrder = -10 });
        host.Create("field").AddComponent(new Order { tag = "field" });
        var later = host.Create("later"); later.SetActive(false);
        later.AddComponent(new Order { tag = "later" });
        host.StartScene();
        Assert.Equal(["words", "screen", "field"], Order.Began);
        // An object hidden at scene start has its start step put off, not lost: it runs once the
        // object is shown.
        later.SetActive(true);
        host.Frames(1);
        Assert.Equal("later", Order.Began[^1]);
    }

    private sealed class Wired : Component
    {
        public SceneObject? panel_menu;
        public Label? text_tips;
        public int updates;
        /// <summary>
        /// The single &amp; evaluates both calls, so both missing handles are reported; &amp;&amp;
        /// would stop after the first.
        /// </summary>
        public override void Start() => _ = Require(panel_menu) & Require(text_tips);
        public override void Update() => updates++;
    }

    [Theory]
    [InlineData("both set", new string[0])]
    [InlineData("panel missing", new[] { "Wired on screen/menu: panel_menu is not set" })]
    [InlineData("panel destroyed", new[] { "Wired on screen/menu: panel_menu is not set" })]
    [InlineData("both missing", new[] { "Wired on screen/menu: panel_menu is not set", "Wired on screen/menu: text_tips is not set" })]
    public void A_component_missing_a_handle_names_it_once_at_start_and_switches_itself_off(string setup, string[] expected)
    {
        var log = new CapturingLog();
        using var host = TestHost.Create(log: log);
        var menu = new SceneObject("menu", host.Create("screen"));
        var panel = host.Create("panel_menu");
        var text = new SceneObject("text_tips", panel).AddComponent<Label>();
        var wired = menu.AddComponent(new Wired { panel_menu = panel, text_tips = text });
        if (setup == "panel missing") wired.panel_menu = null;
        if (setup == "both missing") (wired.panel_menu, wired.text_tips) = (null, null);
        // The text is a child of the panel and is destroyed with it, so a new label is supplied to
        // leave the panel as the one missing handle. FlushDestroyed completes the destruction
        // before the scene starts. The field itself still holds a reference, so the check must
        // look beyond null.
        if (setup == "panel destroyed") { SceneObject.Destroy(panel); host.FlushDestroyed(); wired.text_tips = new SceneObject("t", menu).AddComponent<Label>(); }
        host.StartScene();
        host.Frames(3);
        // The whole log is compared after three frames, so a message repeated per frame would fail
        // here.
        Assert.Equal(expected, log.Errors);
        Assert.Equal(expected.Length == 0, wired.Enabled);
        // A component switched off during its start step gets no Update even in the first frame.
        Assert.Equal(expected.Length == 0 ? 3 : 0, wired.updates);
    }

    [Fact]
    public void Find_by_name_takes_the_first_active_object_and_paths_walk_children()
    {
        using var host = TestHost.Create();
        // Two objects share a name on purpose; hiding the first makes the lookup pass over it and
        // take the second.
        var a = host.Create("panel");
        var b = host.Create("panel");
        new SceneObject("button", b);
        a.SetActive(false);
        Assert.Same(b, host.Find("panel"));
        Assert.Same(b.Find("button"), host.Find("panel/button"));     // the path walks the active "panel"
        Assert.Equal("panel/button", host.Find("panel/button")!.Path);
        Assert.Null(host.Find("panel/missing"));
    }

    private sealed class Keeper : Component
    {
        /// <summary>
        /// The comparer ignores case, which lets the test see whether a cloned dictionary keeps it:
        /// a copy with the default comparer would not find "LABEL".
        /// </summary>
        public Dictionary<string, SceneObject> parts = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<string> tags = [];
        public Dictionary<int, List<SceneObject>> rows = [];
    }

    [Fact]
    public void A_clone_gets_its_own_dictionaries_and_sets_pointing_at_its_own_parts()
    {
        using var host = TestHost.Create();
        var template = new SceneObject("pref_theme");
        var label = new SceneObject("label", template);
        var outside = host.Create("outside");
        var keeper = template.AddComponent<Keeper>();
        keeper.parts["Label"] = label;
        keeper.parts["outside"] = outside;
        keeper.tags.Add("a");
        // A list inside a dictionary: a copy of the outer collection alone would leave the clone
        // holding the template's list and label.
        keeper.rows[0] = [label];
        host.StartScene();

        var clone = Templates.Instantiate(template, host.Scene);
        var copy = clone.GetComponent<Keeper>()!;
        var cloneLabel = clone.Find("label");
        Assert.Same(cloneLabel, copy.parts["LABEL"]);             // mapped, and the comparer came along
        Assert.Same(outside, copy.parts["outside"]);               // what lies outside the template is shared
        Assert.Same(cloneLabel, copy.rows[0][0]);                  // nested collections too
        copy.tags.Add("b");
        copy.parts.Remove("outside");
        Assert.Equal(["a"], keeper.tags);
        // The clone removed an entry from its own dictionary, so the template still has both.
        Assert.Equal(2, keeper.parts.Count);
        Assert.Same(label, keeper.rows[0][0]);
    }

    [Fact]
    public void A_lambda_that_captured_the_templates_component_runs_on_the_clones()
    {
        using var host = TestHost.Create();
        var template = new SceneObject("pref_buttontheme");
        var cell = template.AddComponent<Cell>();
        var button = template.AddComponent<Button>();
        var outsideTaps = new List<string>();
        int index = 4;
        // C# keeps the captured locals of one scope in one closure object, so both lambdas share
        // cell, index and outsideTaps. Cloning has to give the clone a closure of its own in which
        // cell points to the clone's component, while the list, which belongs to no component,
        // stays the same object.
        button.AddListener(() => cell.marks.Add(index));           // the usual way to bind a tap with its argument
        button.AddListener(() => outsideTaps.Add("tap"));          // shares the closure; the list stays the caller's
        host.StartScene();

        var clone = Templates.Instantiate(template, host.Scene);
        clone.GetComponent<Button>()!.Click();
        Assert.Equal([4], clone.GetComponent<Cell>()!.marks);
        Assert.Empty(cell.marks);
        Assert.Equal(["tap"], outsideTaps);
        button.Click();                                            // the template keeps its own binding
        Assert.Equal([4], cell.marks);
    }

    [Fact]
    public void A_rectangle_following_a_part_of_the_template_follows_the_clones_part()
    {
        using var host = TestHost.Create();
        var template = new SceneObject("pref_screen");
        var panel = new SceneObject("panel_field", template);
        panel.Rect.Size = new Vector2(100, 100);
        var layer = new SceneObject("LinerLayer", template);
        // A following rectangle takes its size from its target. If the clone's layer still
        // followed the template's panel, it would stay at 100 x 100 when the clone's panel grows.
        layer.Rect.Follow(panel);
        var outside = host.Create("outside");
        var badge = new SceneObject("badge", template);
        badge.Rect.Follow(outside);
        host.StartScene();

        var clone = Templates.Instantiate(template, host.Scene);
        clone.Find("panel_field")!.Rect.Size = new Vector2(300, 200);
        Assert.Equal(new Vector2(300, 200), clone.Find("LinerLayer")!.Rect.Size);
        // Growing the clone's panel leaves the template's pair as it was.
        Assert.Equal(new Vector2(100, 100), layer.Rect.Size);
        Assert.Same(outside, clone.Find("badge")!.Rect.FollowTarget);
    }

    private static (GameHost host, Button button, SceneObject cover, List<int> taps) ButtonUnderCover()
    {
        var host = TestHost.Create(screen: new Vector2(540, 960));
        var taps = new List<int>();
        var b = host.Create("ActionTips");
        b.Rect.Size = new Vector2(200, 100); b.Rect.Position = new Vector2(100, 100);
        b.AddComponent<Image>();
        var button = b.AddComponent<Button>();
        button.AddListener(() => taps.Add(1));
        var cover = host.Create("panel_alert");
        cover.Rect.StretchToParent();
        // The cover is half transparent, but its image still catches touches: what counts is that
        // it is there, not how opaque it is.
        cover.AddComponent(new Image { Color = Color.Black.WithAlpha(0.5f) });
        host.StartScene();
        return (host, button, cover, taps);
    }

    [Theory]
    [InlineData("none", 1)]                  // nothing covers the button
    [InlineData("blocking", 0)]              // a shown panel above it catches the touch
    [InlineData("passthrough", 1)]           // a group that does not block lets it through
    [InlineData("not-interactable", 0)]      // a group around the button that is not interactable
    [InlineData("button-off", 0)]
    public void Taps_reach_the_topmost_button_and_respect_panel_groups(string cover, int expected)
    {
        var (host, button, panel, taps) = ButtonUnderCover();
        using var scope = host;
        switch (cover)
        {
            // Several cases hide the cover, so that the button's own state, or a group on it, is
            // the one thing that decides.
            case "none": panel.SetActive(false); break;
            case "passthrough": panel.AddComponent(new PanelGroup { BlocksRaycasts = false }); break;
            case "not-interactable": panel.SetActive(false); button.GameObject.AddComponent(new PanelGroup { Interactable = false }); break;
            case "button-off": panel.SetActive(false); button.Interactable = false; break;
        }
        host.Tap(button.GameObject);
        Assert.Equal(expected, taps.Count);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_tap()
    {
        var (host, button, panel, taps) = ButtonUnderCover();
        using var scope = host;
        panel.SetActive(false);
        host.TouchDown(new Vector2(150, 150)); host.Frames(1);
        // Move and release are given before one frame, so a single input pass must notice that the
        // finger left the button before it went up.
        host.TouchMove(new Vector2(900, 900)); host.TouchUp(); host.Frames(1);
        Assert.Empty(taps);
    }

    [Theory]
    [InlineData("shown", 1, 0)]
    [InlineData("not interactable", 0, 0)]       // the panel still catches the touch; its buttons do not act
    [InlineData("lets touches through", 0, 1)]   // the whole panel, inner groups included, is not hit
    [InlineData("faded out", 1, 0)]              // opacity alone changes nothing for touches
    public void An_outer_panel_group_rules_every_control_inside_it(string state, int panelTaps, int beneathTaps)
    {
        using var host = TestHost.Create(screen: new Vector2(540, 960));
        int panel = 0, beneath = 0;
        var under = host.Create("ActionTips");
        under.Rect.Size = new Vector2(400, 200); under.Rect.Position = new Vector2(100, 100);
        // This button has the same rectangle as the one in the panel, and it is created earlier,
        // so it lies beneath. One tap then shows by the two counters which of them, if either, was
        // reached.
        under.AddComponent<Image>(); under.AddComponent<Button>().AddListener(() => beneath++);
        var outer = host.Create("panel_menu");
        outer.Rect.StretchToParent();
        var group = outer.AddComponent<PanelGroup>();
        var inner = new SceneObject("inner", outer);
        inner.Rect.StretchToParent();
        // The inner group allows everything. The outer group's refusal must still win, so the
        // states combine down the tree and the nearest group does not decide alone.
        inner.AddComponent(new PanelGroup { BlocksRaycasts = true, Interactable = true });
        var button = new SceneObject("but_themes", inner);
        button.Rect.Size = new Vector2(400, 200); button.Rect.Position = new Vector2(100, 100);
        button.AddComponent<Image>(); button.AddComponent<Button>().AddListener(() => panel++);
        switch (state)
        {
            case "not interactable": group.Interactable = false; break;
            case "lets touches through": group.BlocksRaycasts = false; break;
            case "faded out": group.Alpha = 0; break;
        }
        host.StartScene();
        host.Tap(button);
        // Neither counter moves for "not interactable": the inner button does not act, but the
        // panel still keeps the touch from the button beneath.
        Assert.Equal((panelTaps, beneathTaps), (panel, beneath));
    }

    [Theory]
    [InlineData(-500f, 0f)]
    [InlineData(250f, 250f)]
    [InlineData(5000f, 600f)]    // content 1000 in a viewport of 400
    public void Scrolling_as_the_player_does_keeps_the_offset_within_the_content(float wanted, float expected)
    {
        using var host = TestHost.Create();
        var view = host.Create("list"); view.Rect.Size = new Vector2(300, 400);
        var content = new SceneObject("content", view); content.Rect.Size = new Vector2(300, 1000);
        var list = view.AddComponent(new ScrollList { Content = content });
        // The largest offset is 1000 - 400 = 600, so 5000 ends at 600 and -500 at 0. No frame runs
        // before the check, so ScrollTo clamps and moves the content at once.
        list.ScrollTo(wanted);
        Assert.Equal(expected, list.Offset, 3);
        // the content's top edge stands `offset` above the viewport's top
        Assert.Equal(400 + expected, content.Rect.BottomLeft.Y + content.Rect.Height, 3);
    }

    [Theory]
    [InlineData("bottom-left", -50f)]    // a short list whose target lies low sits below the top
    [InlineData("bottom-left", 230f)]
    [InlineData("top", -50f)]
    [InlineData("top", 230f)]
    public void Content_placed_by_code_stays_where_it_was_put_and_the_offset_follows_it(string anchor, float c)
    {
        using var host = TestHost.Create();
        var view = host.Create("theme_menu"); view.Rect.Size = new Vector2(300, 400);
        var content = new SceneObject("scrollcontent", view); content.Rect.Size = new Vector2(300, 1000);
        // The same place is expressed by different position values under the two anchors, so the
        // list has to derive its offset from where the top edge really stands.
        if (anchor == "top") { content.Rect.Anchor = new Vector2(0, 1); content.Rect.Pivot = new Vector2(0, 1); }
        var list = view.AddComponent(new ScrollList { Content = content });
        host.StartScene();

        // the theme menu's way: the top edge c above the viewport's top
        if (anchor == "top") content.Rect.Position = new Vector2(0, c);
        else content.Rect.BottomLeft = new Vector2(0, 400 + c - 1000);
        host.Frames(3);
        // With c = -50 the offset lies outside the 0 to 600 that scrolling allows and must be
        // kept: the clamp belongs to the player's scrolling, not to placement by code.
        Assert.Equal(c, list.Offset, 3);
        float top = content.Rect.ToWorld(new Vector2(0, 1000)).Y;
        Assert.Equal(400 + c, top, 3);

        list.Offset = c - 100;                    // an offset set by code moves the content, unclamped
        host.Frames(1);
        // The top edge follows the new offset: 400 + (c - 100) = 300 + c. For c = -50 that is an
        // offset of -150 with the edge at 250.
        Assert.Equal(300 + c, content.Rect.ToWorld(new Vector2(0, 1000)).Y, 3);
        Assert.Equal(c - 100, list.Offset, 3);
    }

    [Fact]
    public void Dragging_and_the_wheel_scroll_a_list_and_a_drag_is_no_tap()
    {
        using var host = TestHost.Create(screen: new Vector2(1080, 1920));
        var view = host.Create("list"); view.Rect.Size = new Vector2(600, 600); view.Rect.Position = new Vector2(100, 100);
        var content = new SceneObject("content", view); content.Rect.Size = new Vector2(600, 2000);
        content.Rect.Anchor = new Vector2(0, 1); content.Rect.Pivot = new Vector2(0, 1);   // top at the viewport's top
        var taps = 0;
        // The item fills the whole content, so the finger is still over the same button when it is
        // lifted. Only the drag can then be the reason that no tap is counted.
        var item = new SceneObject("theme_0", content); item.Rect.Size = new Vector2(600, 2000);
        item.AddComponent<Image>(); item.AddComponent<Button>().AddListener(() => taps++);
        var list = view.AddComponent(new ScrollList { Content = content });
        host.StartScene();
        host.TouchDown(new Vector2(300, 300)); host.Frames(1);
        host.TouchMove(new Vector2(300, 500)); host.Frames(1);
        // The finger moved up by 200, and the content went with it by the same amount.
        Assert.Equal(200, list.Offset, 3);
        host.TouchUp(); host.Frames(1);
        Assert.Equal(0, taps);
        host.Input.Scroll(1); host.Frames(1);
        // A positive wheel value scrolls back towards the top, one WheelStep per unit.
        Assert.Equal(200 - list.WheelStep, list.Offset, 3);
        host.Input.Scroll(5); host.Frames(1);
        Assert.Equal(0, list.Offset, 3);                          // the wheel stops at the top
        host.TouchDown(new Vector2(300, 300)); host.Frames(1);
        // Pulling down by 200 from offset 0 would give -200; dragging is clamped in the same way
        // as the wheel.
        host.TouchMove(new Vector2(300, 100)); host.Frames(1);    // a drag past the top stops there too
        Assert.Equal(0, list.Offset, 3);
    }

    /// <summary>
    /// For hue 0.25, saturation 0.5 and value 0.8, the hue times 6 is 1.5, half-way through the
    /// second sector. Green is the full value 0.8, blue is 0.8 × (1 - 0.5) = 0.4, and the falling
    /// red is 0.8 × (1 - 0.5 × 0.5) = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1, 0, 0)]
    [InlineData(1f / 6, 1f, 1f, 1, 1, 0)]
    [InlineData(1f / 3, 1f, 1f, 0, 1, 0)]
    [InlineData(0.5f, 1f, 1f, 0, 1, 1)]
    [InlineData(2f / 3, 1f, 1f, 0, 0, 1)]
    [InlineData(5f / 6, 1f, 1f, 1, 0, 1)]
    [InlineData(1f, 1f, 1f, 1, 0, 0)]            // a full turn is red again (hues are drawn from [0, 1])
    [InlineData(0.25f, 0.5f, 0.8f, 0.6, 0.8, 0.4)]
    [InlineData(0.9f, 0f, 0.3f, 0.3, 0.3, 0.3)]  // no saturation: grey of the value
    public void Hues_convert_by_the_standard_hsv_rule(float h, float s, float v, double r, double g, double b)
    {
        var c = Color.HSVToRGB(h, s, v, 0.5f);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        // Alpha plays no part in the conversion and comes out as it was given.
        Assert.Equal(0.5f, c.A);
    }

    [Fact]
    public void Layout_positions_are_bottom_left_with_pivot_rotation_and_stretch()
    {
        using var host = TestHost.Create(screen: new Vector2(540, 960));   // scale factor 0.5
        // 540 / 1080 is 0.5, so layout code keeps working in 1080 x 1920 units whatever the window
        // measures.
        Assert.Equal(0.5f, host.Root.ScaleFactor);
        Assert.Equal(new Vector2(1080, 1920), host.Root.RootSize);
        var panel = host.Create("panel"); panel.Rect.Position = new Vector2(100, 200); panel.Rect.Size = new Vector2(400, 400);
        var bar = new SceneObject("bar", panel);
        // The pivot is the middle of the bar's bottom edge, and Position places that point, at
        // (150, 250) in the root.
        bar.Rect.Pivot = new Vector2(0.5f, 0); bar.Rect.Size = new Vector2(20, 100); bar.Rect.Position = new Vector2(50, 50);
        bar.Rect.RotationZ = 90;                                          // its up axis now points left
        var tip = bar.Rect.ToWorld(new Vector2(10, 100));
        // The tip is 100 above the pivot before the turn. A positive angle turns
        // counter-clockwise, which puts it 100 to the left of the pivot at (50, 250).
        Assert.Equal(100 + 50 - 100, tip.X, 3);
        Assert.Equal(200 + 50, tip.Y, 3);
        var fill = new SceneObject("fill", panel); fill.Rect.StretchToParent(10, 20, 30, 40);
        // The insets read left, bottom, right, top: 400 - 10 - 30 = 360 wide and 400 - 20 - 40 =
        // 340 high.
        Assert.Equal(new Vector2(360, 340), fill.Rect.Size);
        Assert.Equal(new Vector2(110, 220), fill.Rect.ToWorld(Vector2.Zero));
        host.Root.Resize(new Vector2(1920, 1080));                        // landscape: 1440 units high, 16:9 is 2560 wide
        // In landscape the height sets the scale: 1080 / 1440 = 0.75, and 1920 / 0.75 = 2560 gives
        // the width.
        Assert.Equal(0.75f, host.Root.ScaleFactor, 5);
        Assert.Equal(new Vector2(2560, 1440), host.Root.RootSize);
        host.Root.Resize(new Vector2(800, 600));                          // 4:3 is the landscape reference itself
        Assert.Equal(new Vector2(1920, 1440), host.Root.RootSize);
        host.Root.Resize(new Vector2(400, 1600));                         // a tall window keeps the portrait width
        // The width sets the scale here, 400 / 1080, so the extra length of the window becomes
        // extra height in the root.
        Assert.Equal(1080f, host.Root.RootSize.X, 2);
    }
}
