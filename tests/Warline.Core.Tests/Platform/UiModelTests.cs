/*
 * Checks the UI model through its layout numbers and through simulated input, with nothing drawn.
 * Most tests start from Screen, which gives a scene, a canvas and one panel, and then add the
 * controls they need under that panel. UiTest finds controls by name or path and clicks them,
 * while UiRaycaster picks them by canvas position, so both ways to reach a control are covered.
 */
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.Tests.Platform;

public class UiModelTests
{
    /// <summary>
    /// The position given to UiBuild is the centre of the node, counted from its parent's top-left
    /// corner, so y values inside the parent are negative. 960, -540 is the middle of a 1920 by
    /// 1080 canvas.
    /// </summary>
    private static (Scene scene, GameObject canvas, GameObject panel) Screen()
    {
        var scene = new Scene("Ui");
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Image(canvas, "LoginPanel", 960, -540, 800, 600, "UI/panel");
        return (scene, canvas, panel);
    }

    [Fact]
    public void Layout_counts_from_the_parents_top_left_with_y_upwards()
    {
        var (_, _, panel) = Screen();
        // The panel is centred on the canvas: its top-left corner is at (560, 840) with y upwards.
        Assert.Equal(new UiRect(560, 240, 800, 600), panel.GetComponent<RectTransform>()!.CanvasRect());
        var card = UiBuild.Node(panel, "Card", 108, -80, 140, 160);
        Assert.Equal(new UiRect(560 + 108 - 70, 840 - 80 - 80, 140, 160), card.GetComponent<RectTransform>()!.CanvasRect());
        // ToScreen counts y downwards from the top of the canvas: the card's top edge is at 840,
        // which is 1080 - 840 = 240 from the top.
        Assert.Equal(new UiRect(598, 1080 - 840, 140, 160), card.GetComponent<RectTransform>()!.CanvasRect().ToScreen());
    }

    [Fact]
    public void Click_by_name_or_path_runs_the_handler_only_while_shown()
    {
        var (scene, canvas, panel) = Screen();
        var clicks = 0;
        UiBuild.Button(panel, "LoginButton", 400, -500, 200, 80, "UI/button_gold", "登录")
            .GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        UiTest.Click(canvas, "LoginPanel/LoginButton");
        UiTest.Click(scene, "LoginButton");
        Assert.Equal(2, clicks);
        Assert.Equal("登录", UiTest.TextOf(scene, "LoginButton/Text"));

        panel.SetActive(false);
        // The button itself is still active; its hidden panel is enough to refuse the click. A
        // hidden control and a missing one both throw, so a test cannot click in vain unnoticed.
        Assert.Throws<InvalidOperationException>(() => UiTest.Click(scene, "LoginPanel/LoginButton"));
        Assert.Throws<InvalidOperationException>(() => UiTest.Click(scene, "NoSuchButton"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Toggle_slider_input_and_dropdown_report_their_values()
    {
        var (scene, _, panel) = Screen();
        var toggle = UiBuild.Toggle(panel, "Remember", 100, -100, 200, 40, "记住").GetComponent<Toggle>()!;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        UiTest.Click(scene, "Remember");
        UiTest.Click(scene, "Remember");
        Assert.Equal(new[] { true, false }, seen);

        var slider = UiBuild.Node(panel, "Volume", 400, -200, 300, 30).AddComponent(new Slider());
        // A drag beyond the end is held at the slider's upper limit of 1.
        slider.Drag(1.5f);
        Assert.Equal(1, slider.value);

        var input = UiBuild.Input(panel, "BarrierId", 400, -300, 300, 50, "ID").GetComponent<InputField>()!;
        // Set before typing, because the letter in "12a3" is to be dropped while the digits around
        // it are kept.
        input.contentType = InputContentType.IntegerNumber;
        UiTest.Click(scene, "BarrierId");
        Assert.Same(input, UiActions.Focused(scene));
        input.Type("12a3");
        Assert.Equal("123", input.text);

        var dropdown = UiBuild.Node(panel, "Resolution", 400, -400, 300, 50).AddComponent(new Dropdown());
        dropdown.options.AddRange(new[] { "1920x1080", "1280x720" });
        // Starts at a value that is no option index, so a handler that did not run can be told
        // from a choice of the first option.
        var chosen = -1;
        dropdown.onValueChanged.AddListener(v => chosen = v);
        UiTest.Click(scene, "Resolution");
        Assert.True(dropdown.expanded);
        dropdown.Select(1);
        Assert.Equal((1, false, "1280x720"), (chosen, dropdown.expanded, UiTest.TextOf(scene, "Resolution")));
    }

    [Fact]
    public void Raycast_hits_the_topmost_control_and_clips_scrolled_content()
    {
        var (scene, _, panel) = Screen();
        var view = UiBuild.Node(panel, "SelectionPanel", 400, -300, 600, 200);
        var content = UiBuild.Node(view, "Content", 0, 0, 600, 400);
        // With the pivot at its top-left corner, position 0, 0 lays the content's top-left on that
        // of the view. The view covers y 440 to 640 and the content reaches down to 240, which
        // puts the button's centre at 340, below the visible part.
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        var scroll = view.AddComponent(new ScrollRect { content = content });
        var low = UiBuild.Button(content, "Low", 300, -300, 100, 100, null);
        var lowCentre = low.GetComponent<RectTransform>()!.CanvasRect().center;
        Assert.NotSame(low, UiRaycaster.PickControl(scene, lowCentre)); // outside the viewport
        scroll.Scroll(-10);
        // The content is 400 high and the view 200, so 200 upwards brings its lower end to the
        // view's lower edge and the button's centre to 540.
        Assert.Equal(200, content.GetComponent<RectTransform>()!.anchoredPosition.Y);
        Assert.Same(low, UiRaycaster.PickControl(scene, low.GetComponent<RectTransform>()!.CanvasRect().center));
        // This point is inside the panel, which begins at x 560, but left of the view, which
        // begins at 660.
        Assert.Same(panel, UiRaycaster.PickControl(scene, new Vector2(600, 300)));
        Assert.Null(UiRaycaster.PickControl(scene, new Vector2(10, 10)));
    }

    [Fact]
    public void A_text_of_figures_reads_them_after_any_text_written_between()
    {
        var text = new Text("start");
        text.SetFigures(50, 100);
        Assert.Equal("50/100", text.text);
        text.text = "gone";
        text.SetFigures(50, 100); // the same figures again, after a plain text
        Assert.Equal("50/100", text.text);
        // Negative zero keeps its sign in the text although -0f == 0f holds, so comparing figures
        // by value alone cannot tell the two texts apart.
        text.SetFigures(-0f, 100);
        Assert.Equal("-0/100", text.text);
        text.SetFigures(0f, 100.5f);
        Assert.Equal("0/100.5", text.text);
    }
}
