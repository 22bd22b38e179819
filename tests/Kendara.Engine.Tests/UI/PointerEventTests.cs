/*
 * Drives a headless run with taps, drags and keys, and checks which interface elements hear of
 * them. Each test builds a canvas through the UI helpers, or boots the Menu scene, then counts
 * clicks or reads event logs after the input has been played through frames. Input queued directly
 * on app.Input needs a Step before its effect can be asserted. Positions are canvas units from the
 * centre, which equal pixels at the 1920×1080 size used here.
 */
namespace Kendara.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>A small menu scene: a background, a button with a label, a full-screen blocker (off).</summary>
    static void Menu(Scene _)
    {
        UI.Camera();
        var canvas = UI.Canvas();
        UI.Image("Background", canvas.transform, Vector2.zero, new Vector2(1920, 1080));
        var play = UI.Button("Play", canvas.transform, new Vector2(-300, 0), new Vector2(200, 100));
        var label = new GameObject("Label", typeof(RectTransform));
        label.transform.SetParent(play.transform, false);
        label.AddComponent<Text>().text = "Main";
        // Added last, so as the later sibling it lies above Play and takes the pointer as soon as
        // a test activates it.
        var blocker = UI.Image("Blocker", canvas.transform, Vector2.zero, new Vector2(1920, 1080));
        blocker.gameObject.SetActive(false);
    }

    [Fact]
    public void Tapping_a_button_runs_its_click_handler_exactly_once()
    {
        using var app = UI.Run(1920, 1080, ("Menu", Menu));
        var clicks = 0;
        app.Get("Canvas/Play").GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        app.Tap(app.Get("Canvas/Play"));
        Assert.Equal(1, clicks);
        // Ten more frames without input would reveal a click that is delivered again later.
        app.Step(10);
        Assert.Equal(1, clicks);

        // Tapping what the child sees: the label on the button also clicks it.
        app.Tap(app.Get("Canvas/Play/Label"));
        Assert.Equal(2, clicks);
        // Play covers x from −400 to −200, so the centre of the background lies outside it and the
        // count must stay at 2.
        app.Tap("Canvas/Background");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_cover_a_disabled_button_or_a_non_interactable_group_takes_no_click()
    {
        using var app = UI.Run(1920, 1080, ("Menu", Menu));
        var play = app.Get("Canvas/Play").GetComponent<Button>()!;
        var clicks = 0;
        play.onClick.AddListener(() => clicks++);

        // Each obstacle is lifted before the next is set, so every zero has a single cause. The
        // last tap, with all of them lifted, must click; without it the zeros could come from a
        // button that never worked.
        app.Get("Canvas/Blocker").SetActive(true);
        app.Tap(play.gameObject);
        Assert.Equal(0, clicks);
        app.Get("Canvas/Blocker").SetActive(false);

        play.interactable = false;
        app.Tap(play.gameObject);
        Assert.Equal(0, clicks);
        play.interactable = true;

        var group = app.Get("Canvas").AddComponent<CanvasGroup>();
        group.interactable = false;
        app.Tap(play.gameObject);
        Assert.Equal(0, clicks);
        group.interactable = true;
        app.Tap(play.gameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_down_on_one_button_and_release_on_another_clicks_neither()
    {
        using var app = UI.Run(1920, 1080, ("Menu", Menu));
        var canvas = app.Get("Canvas").transform;
        var other = UI.Button("Other", canvas, new Vector2(300, 0), new Vector2(200, 100));
        var play = app.Get("Canvas/Play").GetComponent<Button>()!;
        // One counter serves both buttons, so a click on either the pressed or the released one
        // fails the test.
        var clicks = 0;
        play.onClick.AddListener(() => clicks++);
        other.onClick.AddListener(() => clicks++);
        app.Drag(play.gameObject, other.gameObject);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_held_button_shrinks_and_recovers_on_release()
    {
        using var app = UI.Run(1920, 1080, ("Menu", Menu));
        var play = app.Get("Canvas/Play");
        // Taken while the button is at full size and used for both press and release, so the
        // pointer does not move and only the press can change the scale.
        var at = app.ScreenPointOf(play);
        app.Input.PointerDown(at);
        app.Step();
        Assert.Equal(Button.PressedScale, play.transform.localScale.x, 4);
        app.Input.PointerUp(at);
        app.Step();
        Assert.Equal(1, play.transform.localScale.x, 4);
    }

    /// <summary>
    /// Two elements write to their own logs and to one shared sink: the logs show what each hears,
    /// the sink shows the order between them.
    /// </summary>
    [Fact]
    public void A_drag_over_two_elements_tells_each_of_enter_and_exit_and_the_dragged_one_of_the_drag()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var sink = new List<string>();
        var a = UI.Image("A", canvas.transform, new Vector2(-300, 0), new Vector2(200, 200)).gameObject.AddComponent<PointerLog>();
        var b = UI.Image("B", canvas.transform, new Vector2(0, 0), new Vector2(200, 200)).gameObject.AddComponent<PointerLog>();
        a.sink = sink;
        b.sink = sink;

        // The path starts in the middle of A (x −400 to −200), crosses B (−100 to 100) and ends at
        // 300, over neither. B therefore hears only Enter and Exit, while A, where the press
        // began, still gets Up and EndDrag.
        app.Drag(UI.Screen(-300, 0), UI.Screen(300, 0), 0.5f);

        // Drag repeats over the frames of the move. Distinct keeps the first occurrence of each
        // event, so the comparison checks the order in which the kinds first appear and not how
        // many frames the drag took.
        Assert.Equal(new[] { "Enter", "Down", "BeginDrag", "Drag", "Exit", "Up", "EndDrag" }, a.log.Distinct());
        Assert.Equal(new[] { "Enter", "Exit" }, b.log);
        // A's exit comes before B's enter; B is left before the release.
        Assert.True(sink.IndexOf("A:Exit") < sink.IndexOf("B:Enter"));
        Assert.True(sink.IndexOf("B:Exit") < sink.IndexOf("A:Up"));
        Assert.DoesNotContain("A:Click", sink);
    }

    [Fact]
    public void A_drop_is_delivered_to_the_element_under_the_pointer_and_a_small_move_is_still_a_click()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var piece = UI.Image("Piece", canvas.transform, new Vector2(-300, 0), new Vector2(100, 100)).gameObject.AddComponent<PointerLog>();
        var slot = UI.Image("Slot", canvas.transform, new Vector2(300, 0), new Vector2(100, 100)).gameObject.AddComponent<PointerLog>();
        app.Drag(piece.gameObject, slot.gameObject);
        Assert.Contains("Drop", slot.log);
        // The dragged piece hears EndDrag last, so nothing, a click included, may follow it in its
        // log.
        Assert.Equal("EndDrag", piece.log[^1]);

        // Cleared because the first drag left a BeginDrag in the log, which would fail the check
        // below.
        piece.log.Clear();
        // A move of 5 across and 3 up is about 5.8 pixels, short enough that the press still
        // counts as a click and no drag begins.
        app.Drag(UI.Screen(-300, 0), UI.Screen(-295, 3), 0.1f);
        Assert.Contains("Click", piece.log);
        Assert.DoesNotContain("BeginDrag", piece.log);
    }

    /// <summary>
    /// Counts drag events on the same object as a ScrollRect, to show that the scroll view does not
    /// keep them from other handlers beside it.
    /// </summary>
    sealed class DragSpy : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
    {
        public int begin, drag, end;
        public void OnBeginDrag(PointerEventData e) => begin++;
        public void OnDrag(PointerEventData e) => drag++;
        public void OnEndDrag(PointerEventData e) => end++;
    }

    [Fact]
    public void A_button_inside_a_scroll_view_does_not_click_when_dragged_and_a_neighbour_handler_hears_the_drag()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var view = UI.Image("View", canvas.transform, Vector2.zero, new Vector2(800, 300));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var spy = view.gameObject.AddComponent<DragSpy>();
        // At 2400 wide inside a view of 800, the content can slide (2400 − 800) / 2 = 800 to
        // either side before an edge shows, so the 300 pixel drag below stays within range.
        var content = UI.Element("Content", view.transform, Vector2.zero, new Vector2(2400, 300));
        scroll.content = content;
        scroll.vertical = false;
        var button = UI.Button("Item", content, Vector2.zero, new Vector2(200, 200));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The press lands on the button, which has no drag handler of its own in this test; the
        // drag is heard by the handlers on View, two levels up.
        app.Drag(UI.Screen(0, 0), UI.Screen(-300, 0), 0.3f);
        Assert.Equal(0, clicks);
        Assert.Equal(1, spy.begin);
        Assert.True(spy.drag > 0);
        Assert.Equal(1, spy.end);
        // The bound of −250 instead of −300 leaves slack, so the exact distance the content
        // travels is not fixed by this test.
        Assert.True(content.anchoredPosition.x < -250, $"content at {content.anchoredPosition}");
        // The press shrank the button; it must be back at full size even though the press ended as
        // a drag and not as a click.
        Assert.Equal(1, button.transform.localScale.x, 4);

        // Once the glide is over and the item is back in view, a tap clicks it.
        app.Step(120);
        // Set only after the glide, since a scroll view still in motion would move the content
        // away again before the tap.
        content.anchoredPosition = Vector2.zero;
        app.Tap(button.gameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_event_trigger_calls_its_bound_listeners()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var card = UI.Image("Card", canvas.transform, Vector2.zero, new Vector2(200, 200));
        var trigger = card.gameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.AddListener(EventTriggerType.PointerDown, _ => seen.Add("down"));
        // The listener receives the general event data. Anything other than pointer data would
        // record "?" and fail the comparison, and a single tap must report a click count of 1.
        trigger.AddListener(EventTriggerType.PointerClick, d => seen.Add(d is PointerEventData p ? $"click {p.clickCount}" : "?"));
        app.Tap(card.gameObject);
        Assert.Equal(new[] { "down", "click 1" }, seen);
    }

    [Fact]
    public void Arrow_keys_move_the_selection_and_submit_presses_the_selected_button()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var left = UI.Button("Left", canvas.transform, new Vector2(-300, 0), new Vector2(100, 100));
        var mid = UI.Button("Mid", canvas.transform, new Vector2(0, 0), new Vector2(100, 100));
        var right = UI.Button("Right", canvas.transform, new Vector2(300, 0), new Vector2(100, 100));
        var below = UI.Button("Below", canvas.transform, new Vector2(0, -300), new Vector2(100, 100));
        right.interactable = false;
        var pressed = new List<string>();
        // The loop variable is new in each round, so every listener records the name of its own
        // button.
        foreach (var b in new[] { left, mid, right, below }) b.onClick.AddListener(() => pressed.Add(b.name));

        // With nothing selected yet, the first arrow only picks a starting button, Left; the
        // second press is the first that moves.
        app.Input.KeyPress(KeyCode.RightArrow);
        app.Step();
        Assert.Equal(left.gameObject, EventSystem.current.currentSelectedGameObject);
        app.Input.KeyPress(KeyCode.RightArrow);
        app.Step();
        Assert.Equal(mid.gameObject, EventSystem.current.currentSelectedGameObject);
        // The disabled button is passed over.
        app.Input.KeyPress(KeyCode.RightArrow);
        app.Step();
        Assert.Equal(mid.gameObject, EventSystem.current.currentSelectedGameObject);
        // Below sits straight under Mid, so the move also shows that a refused step to the right
        // left Mid usable as the starting point.
        app.Input.KeyPress(KeyCode.DownArrow);
        app.Step();
        Assert.Equal(below.gameObject, EventSystem.current.currentSelectedGameObject);
        app.Input.KeyPress(KeyCode.Return);
        app.Step();
        Assert.Equal(new[] { "Below" }, pressed);

        // Tapping elsewhere clears the selection.
        app.Tap(UI.Screen(700, 400));
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void The_keys_neither_select_nor_press_a_button_a_box_covers()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var under = UI.Button("Under", canvas.transform, new Vector2(-300, 0), new Vector2(100, 100));
        var pressed = new List<string>();
        under.onClick.AddListener(() => pressed.Add("Under"));
        // Gives each key press a frame of its own, so its effect is visible to the assertion that
        // follows.
        void Key(KeyCode key)
        {
            app.Input.KeyPress(key);
            app.Step();
        }
        Key(KeyCode.RightArrow);
        Assert.Equal(under.gameObject, EventSystem.current.currentSelectedGameObject);

        // A box over everything with its own button: Enter no longer reaches the one beneath, and the arrows go to the box's.
        var box = UI.Image("Box", canvas.transform, Vector2.zero, new Vector2(1920, 1080));
        var close = UI.Button("Close", box.transform, new Vector2(300, 0), new Vector2(100, 100));
        close.onClick.AddListener(() => pressed.Add("Close"));
        // Under is still the selected object here, so the empty list shows that being selected is
        // not enough: a covered button must not be pressed.
        Key(KeyCode.Return);
        Assert.Empty(pressed);
        Key(KeyCode.RightArrow);
        Assert.Equal(close.gameObject, EventSystem.current.currentSelectedGameObject);
        // Under lies to the left of Close and would be the natural target, but it is covered, so
        // the selection stays where it is.
        Key(KeyCode.LeftArrow);
        Assert.Equal(close.gameObject, EventSystem.current.currentSelectedGameObject);
        Key(KeyCode.Return);
        Assert.Equal(new[] { "Close" }, pressed);
    }

    /// <summary>
    /// Hit is an instance method, so a listener made from it has this component as its target. That
    /// target is what copying the object has to redirect to the copy's own Counter.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int count;
        public void Hit() => count++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_handler()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        var button = UI.Button("Button", canvas.transform, new Vector2(-300, 0), new Vector2(100, 100));
        var counter = button.gameObject.AddComponent<Counter>();
        button.onClick.AddListener(counter.Hit);

        // The copy starts exactly on top of the original, so it is moved to x 300 before tapping;
        // otherwise both taps would land in the same place.
        var copy = Object.Instantiate(button.gameObject, canvas.transform);
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(300, 0);
        app.Tap(copy);
        Assert.Equal(1, copy.GetComponent<Counter>()!.count);
        // Checked after each tap on both counters: a listener still bound to the original would
        // raise the wrong one.
        Assert.Equal(0, counter.count);
        app.Tap(button.gameObject);
        Assert.Equal(1, counter.count);
        Assert.Equal(1, copy.GetComponent<Counter>()!.count);
    }
}
