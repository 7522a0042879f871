using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.Tests.Screens;

public class UiInputTests
{
    private sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> seen = new();
        public void OnPointerEnter() => seen.Add("enter");
        public void OnPointerExit() => seen.Add("exit");
    }

    private static Vector2 Centre(GameObject go) => go.GetComponent<RectTransform>()!.CanvasRect().center;

    private static void Frame(Scene scene, Action<InputFrame> input)
    {
        input(Input.Current);
        UiInput.Process(scene);
        scene.Step(1 / 60f);
        Input.EndFrame();
    }

    [Fact]
    public void Pointer_presses_click_hovers_enter_and_exit_and_sliders_drag()
    {
        RulesState.Reset();
        var scene = new Scene("Ui");
        var canvas = Canvas.Create(scene, "Canvas");
        var clicks = 0;
        var button = UiBuild.Button(canvas, "Card", 300, -300, 200, 200, "World/barrier_unlock", "第一关");
        button.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        var hover = button.AddComponent(new Hover());
        var slider = UiBuild.Node(canvas, "AudioSlider", 1000, -300, 400, 40).AddComponent(new Slider());

        Frame(scene, f => f.MoveMouse(Centre(button) + new Vector2(0, 80))); // over the label inside the card
        Frame(scene, f => f.PressMouse(0, Centre(button)));
        Frame(scene, f => f.ReleaseMouse(0, Centre(button)));
        Frame(scene, f => f.MoveMouse(new Vector2(10, 10)));
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "enter", "exit" }, hover.seen);

        var left = slider.gameObject.GetComponent<RectTransform>()!.CanvasRect();
        Frame(scene, f => f.PressMouse(0, new Vector2(left.x + 100, left.center.Y)));
        Assert.Equal(0.25f, slider.value, 3);
        Frame(scene, f => f.MoveMouse(new Vector2(left.x + 300, left.center.Y)));
        Assert.Equal(0.75f, slider.value, 3);
        Frame(scene, f => f.ReleaseMouse(0, new Vector2(left.x + 300, left.center.Y)));
        Frame(scene, f => f.MoveMouse(new Vector2(left.x, left.center.Y)));
        Assert.Equal(0.75f, slider.value, 3);
    }

    [Fact]
    public void Typed_text_emoji_and_long_text_reach_the_focused_field_whole()
    {
        RulesState.Reset();
        var scene = new Scene("Ui");
        var canvas = Canvas.Create(scene, "Canvas");
        var name = UiBuild.Input(canvas, "NameInput", 500, -300, 400, 60, "用户名").GetComponent<InputField>()!;
        var pwd = UiBuild.Input(canvas, "PwdInput", 500, -400, 400, 60, "密码").GetComponent<InputField>()!;
        pwd.contentType = InputContentType.Password;
        pwd.characterLimit = 4;

        Frame(scene, f => f.PressMouse(0, Centre(name.gameObject)));
        Frame(scene, f => f.Type("领主🐪\n"));
        Assert.Equal("领主🐪", name.text);
        Frame(scene, f => f.PressKey(Keys.Backspace));
        Assert.Equal("领主", name.text); // the whole camel goes, not half of it
        var longText = string.Concat(Enumerable.Repeat("骆驼😀", 5000));
        Frame(scene, f => f.Type(longText));
        Assert.Equal(2 + longText.Length, name.text.Length);

        Frame(scene, f => f.PressKey(Keys.Tab));
        Assert.True(pwd.isFocused);
        Frame(scene, f => f.Type("a😀b👍🏽cd"));
        Assert.Equal("a😀b👍🏽", pwd.text);
        Assert.Equal("****", pwd.shownText);
    }

    [Fact]
    public void An_open_list_takes_the_next_press()
    {
        RulesState.Reset();
        var scene = new Scene("Ui");
        var canvas = Canvas.Create(scene, "Canvas");
        var dropdown = UiBuild.Node(canvas, "ImgNameSelect", 500, -300, 300, 50).AddComponent(new Dropdown());
        dropdown.options.AddRange(new[] { "bg_grass", "bg_snow", "bg_desert" });
        Frame(scene, f => f.PressMouse(0, Centre(dropdown.gameObject)));
        Assert.True(dropdown.expanded);
        Frame(scene, f => f.PressMouse(0, dropdown.OptionRect(2).center));
        Assert.Equal((2, false), (dropdown.value, dropdown.expanded));
        Frame(scene, f => f.PressMouse(0, Centre(dropdown.gameObject)));
        Frame(scene, f => f.PressMouse(0, new Vector2(1800, 1000)));
        Assert.Equal((2, false), (dropdown.value, dropdown.expanded));
    }

    [Theory]
    [InlineData(-300f)]
    [InlineData(-1000f)]
    public void An_open_list_stays_on_the_canvas_and_its_rows_pick_what_they_show(float y)
    {
        RulesState.Reset();
        var scene = new Scene("Ui");
        var canvas = Canvas.Create(scene, "Canvas");
        var dropdown = UiBuild.Node(canvas, "ImgNameSelect", 500, y, 300, 60).AddComponent(new Dropdown());
        dropdown.options.AddRange(new[] { "bg_grass", "bg_ice", "bg_desert", "bg_lava" });
        dropdown.labels.AddRange(new[] { "草原", "冰原", "沙漠", "熔岩" });
        var control = dropdown.gameObject.GetComponent<RectTransform>()!.CanvasRect();
        for (var i = 0; i < 4; i++)
        {
            var row = dropdown.OptionRect(i);
            Assert.InRange(row.y, 0, Canvas.Height - row.height);
            Assert.False(row.Contains(control.center), $"row {i} covers the control");
        }
        Frame(scene, f => f.PressMouse(0, Centre(dropdown.gameObject)));
        Frame(scene, f => f.PressMouse(0, dropdown.OptionRect(3).center));
        Assert.Equal(("bg_lava", "熔岩"), (dropdown.captionText, dropdown.LabelOf(dropdown.value)));
    }
}
