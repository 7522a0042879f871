using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;
using Warline.UI.World;

namespace Warline.Tests.Screens;

public class WorldTests
{
    private static Game World(Action<DataManager>? setup = null) => new Game(s =>
    {
        s.dataWorld = new List<DataWorld>
        {
            Game.Land(1, "北境大陆", level: 1, x: -8, y: 4),
            Game.Land(2, "霜狼谷地", level: 2, x: -5, y: 2),
            Game.Land(11, "沙丘镇", x: 1, y: 1),
            Game.Land(12, "铁砧堡", x: 3, y: 1, reputation: 2),
            Game.Land(13, "迷雾沼泽", x: 5, y: 1, active: false),
            Game.Land(14, "未知之地", level: 4),
        };
        setup?.Invoke(s);
    }).Open("World");

    [Fact]
    public void A_first_visit_opens_fully_zoomed_out_and_clamps_pans_to_the_centre()
    {
        var game = World();
        var cam = WorldCamera.It!;
        Assert.Equal((WorldCamera.ZoomMax, Vector2.Zero), (cam.currZoom, cam.position));
        cam.ReSetCameraPosition(5, -3);
        Assert.Equal(Vector2.Zero, cam.position);

        cam.ReSetCameraZoom(0.2f);
        Assert.Equal(WorldCamera.ZoomMin, cam.mainCamera!.orthographicSize);
        cam.ReSetCameraPosition(100, -100);
        Assert.Equal(new Vector2(18, -10), cam.position);
        cam.ReSetCameraZoom(6.1f); // f = 0.5
        cam.ReSetCameraPosition(100, 100);
        Assert.Equal(new Vector2(9, 5), cam.position);
        cam.ReSetCameraZoom(50);
        Assert.Equal(WorldCamera.ZoomMax, cam.currZoom);
        cam.ReSetCameraPosition(cam.position.X, cam.position.Y);
        Assert.Equal(new Vector3(0, 0, -10), game.scene.Find("Main Camera")!.transform.position);
    }

    [Theory]
    [InlineData(11.2f, true, false, false)]
    [InlineData(6.01f, true, false, false)]
    [InlineData(6f, false, false, false)]
    [InlineData(5f, false, true, false)]
    [InlineData(3.2f, false, true, true)]
    [InlineData(3f, false, false, true)]
    [InlineData(1f, false, false, true)]
    public void The_zoom_chooses_the_layers(float zoom, bool one, bool two, bool three)
    {
        var game = World();
        WorldCamera.It!.ReSetCameraZoom(zoom);
        var m = WorldManager.It!;
        Assert.Equal((one, two, three), (m.land1Transform!.activeSelf, m.land2Transform!.activeSelf, m.land3Transform!.activeSelf));
        Assert.NotNull(game);
    }

    [Fact]
    public void Markers_stand_in_their_layers_sized_by_their_names()
    {
        var game = World(s => { s.user.userWorldList.Add(11); s.user.authorization = "token"; });
        var m = WorldManager.It!;
        Assert.Equal(new[] { 1, 1, 3 }, new[] { m.land1Transform!.childCount, m.land2Transform!.childCount, m.land3Transform!.childCount });
        var region = m.Marker(1)!;
        Assert.Equal(new Vector2(4 * 1.2f + 0.3f, 1.6f), region.GetComponent<PointerArea>()!.size);
        Assert.Equal("北境大陆", region.GetComponent<WorldText>()!.text);
        Assert.Equal(new Vector2(4 * 0.8f + 0.2f, 1.2f), m.Marker(2)!.GetComponent<SpriteRenderer>()!.size);
        Assert.Equal(new Vector3(1, 1, 0), m.Marker(11)!.transform.position);
        Assert.Equal("沙丘镇", m.Marker(11)!.Find("Label")!.GetComponent<WorldText>()!.text);

        // Occupied: its own picture; reputation 1 of 2 needed: locked; inactive: locked.
        Assert.Equal("World/land_11", m.Marker(11)!.GetComponent<WorldLand3>()!.sprite);
        Assert.Equal("World/barrier_lock", m.Marker(12)!.GetComponent<WorldLand3>()!.sprite);
        Assert.Equal("World/barrier_lock", m.Marker(13)!.GetComponent<WorldLand3>()!.sprite);
        Assert.Equal(new[] { "PUT /user" }, game.calls);
    }

    [Fact]
    public void A_locked_land_ignores_presses_and_an_open_one_is_entered_with_the_camera_saved()
    {
        var game = World();
        var m = WorldManager.It!;
        UiActions.Click(m.Marker(12)!);
        Assert.DoesNotContain(game.calls, c => c.StartsWith("GET /data/barrier/list"));

        WorldCamera.It!.MoveToBarrier(2, 1, 1);
        game.Frame();
        var open = m.Marker(11)!;
        Assert.Equal("World/barrier_unlock", open.GetComponent<WorldLand3>()!.sprite);
        // A real press: the pointer over the land's centre on the screen.
        var at = Camera.Main(game.scene)!.WorldToScreenPoint(open.transform.position);
        Input.Current.PressMouse(0, at);
        game.Frame();
        Assert.Contains("GET /data/barrier/list?id=11&reputation=0", game.calls);
        Assert.Equal(11, game.store.cWorld.id);
        Assert.Equal((1f, 1f, 2f), game.store.GetWorldCamera());
    }

    [Fact]
    public void Developer_mode_opens_every_land()
    {
        World(s => s.settings.SetInt(DataManager.DevReputation, 1));
        var land = WorldManager.It!.Marker(13)!.GetComponent<WorldLand3>()!;
        Assert.True(land.isActive);
        Assert.Equal("World/land_13", land.sprite);
    }

    [Fact]
    public void Wheel_zooms_and_a_right_drag_pans_against_the_pointer()
    {
        var game = World();
        var cam = WorldCamera.It!;
        Input.Current.Scroll(5); // half the zoom
        game.Frame();
        Assert.Equal(5.6f, cam.currZoom, 3);
        Input.Current.PressMouse(1, new Vector2(1000, 500));
        game.Frame();
        Input.Current.MoveMouse(new Vector2(900, 450));
        game.Frame();
        Assert.Equal(new Vector2(100 * 5.6f * 0.002f, 50 * 5.6f * 0.002f), cam.position);
        Input.Current.ReleaseMouse(1, new Vector2(900, 450));
        game.Frame();
        Input.Current.MoveMouse(new Vector2(100, 100));
        game.Frame();
        Assert.Equal(new Vector2(1.12f, 0.56f), cam.position);

        Input.Current.Scroll(-100); // clamped at the widest view, which pins the centre
        game.Frame();
        Assert.Equal((WorldCamera.ZoomMax, Vector2.Zero), (cam.currZoom, cam.position));
    }

    [Fact]
    public void The_first_visit_glides_from_the_whole_map_to_the_next_land_once()
    {
        var game = World(s => { s.user.userWorldList.Add(11); s.user.authorization = "token"; });
        var guide = WorldGuide.It!;
        var cam = WorldCamera.It!;
        // 11 occupied, 12 short of reputation, 13 shut: the guide points nowhere and nothing glides.
        Assert.Null(guide.nextLand);
        Assert.False(guide.gliding);

        game = World();
        guide = WorldGuide.It!;
        cam = WorldCamera.It!;
        Assert.Equal(11, guide.nextLand!.id);
        Assert.True(guide.marker!.activeSelf);
        Assert.Equal((WorldCamera.ZoomMax, Vector2.Zero), (cam.currZoom, cam.position)); // the rules' first view
        game.Frame(150);
        Assert.False(guide.gliding);
        Assert.Equal(WorldGuide.GlideZoom, cam.currZoom, 3);
        Assert.Equal(new Vector2(1, 1), cam.position);
        var name = guide.names!.Find("Name11")!;
        Assert.False(name.activeInHierarchy); // names show only at the middle zoom, where the lands do not
        cam.ReSetCameraZoom(4.5f);
        game.Frame();
        Assert.True(name.activeInHierarchy);
        Assert.Equal("沙丘镇", name.GetComponent<WorldText>()!.text);

        // The next visit keeps the stored view.
        game.store.SetWorldCamera(0, 0, WorldCamera.ZoomMax);
        game.Open("World");
        Assert.False(WorldGuide.It!.gliding);
    }

    [Fact]
    public void A_wheel_turn_stops_the_glide_where_it_is()
    {
        var game = World();
        game.Frame(40);
        Input.Current.Scroll(1);
        game.Frame();
        var stopped = WorldCamera.It!.currZoom;
        game.Frame(120);
        Assert.False(WorldGuide.It!.gliding);
        Assert.Equal(stopped, WorldCamera.It!.currZoom);
        Assert.Equal(1, game.store.settings.GetInt(WorldGuide.Guided));
    }

    [Fact]
    public void A_left_drag_on_the_open_map_pans_and_a_double_click_zooms_in_on_the_pointer()
    {
        var game = World(s => s.settings.SetInt(WorldGuide.Guided, 1));
        var cam = WorldCamera.It!;
        cam.ReSetCameraZoom(5.6f);
        Input.Current.PressMouse(0, new Vector2(1000, 500));
        game.Frame();
        Input.Current.MoveMouse(new Vector2(900, 450));
        game.Frame();
        Assert.Equal(new Vector2(100 * 5.6f * 0.002f, 50 * 5.6f * 0.002f), cam.position);
        Input.Current.ReleaseMouse(0, new Vector2(900, 450));
        game.Frame();

        var point = new Vector2(1400, 300);
        var under = cam.ScreenToWorld(point);
        Input.Current.PressMouse(0, point);
        game.Frame();
        Input.Current.ReleaseMouse(0, point);
        game.Frame();
        Input.Current.PressMouse(0, point);
        game.Frame();
        Assert.Equal(2.8f, cam.currZoom, 3);
        Assert.Equal(under.X, cam.ScreenToWorld(point).X, 3);
        Assert.Equal(under.Y, cam.ScreenToWorld(point).Y, 3);
    }

    [Fact]
    public void Touch_pinches_zoom_and_one_finger_pans()
    {
        var game = World(s => s.isMobile = true);
        var cam = WorldCamera.It!;
        cam.ReSetCameraZoom(4);
        var f = Input.Current;
        f.SetTouch(0, new Vector2(800, 500), TouchPhase.Began);
        f.SetTouch(1, new Vector2(1100, 500), TouchPhase.Began);
        game.Frame();
        f.SetTouch(0, new Vector2(700, 500), TouchPhase.Moved);
        f.SetTouch(1, new Vector2(1200, 500), TouchPhase.Moved);
        game.Frame();
        Assert.Equal(4 * 0.95f, cam.currZoom, 4); // fingers apart: the view narrows
        f.SetTouch(0, new Vector2(700, 500), TouchPhase.Ended);
        f.SetTouch(1, new Vector2(1200, 500), TouchPhase.Ended);
        game.Frame();

        f.SetTouch(2, new Vector2(500, 500), TouchPhase.Began);
        game.Frame();
        f.SetTouch(2, new Vector2(450, 500), TouchPhase.Moved);
        game.Frame();
        Assert.Equal(50 * cam.currZoom * 0.002f, cam.position.X, 4);
    }

    [Theory]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    public void The_camels_follow_the_reputation(int reputation, bool tour, bool gate)
    {
        var game = World(s => s.user.userWorldList.AddRange(Enumerable.Range(100, reputation)));
        Assert.Equal((tour, gate), (game.Shown("Camel1"), game.Shown("Camel2")));
    }

    [Fact]
    public void The_tour_shows_five_pages_and_closes_on_the_next_click()
    {
        var game = World();
        game.Click("Camel1");
        var pages = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            pages.Add(game.scene.FindDeep("CamelTip")!.GetComponent<Image>()!.sprite!);
            Assert.StartsWith("老骆驼", game.Text("CamelTip/Caption"));
            game.Click("CamelTip");
        }
        Assert.Equal(new[] { "World/1", "World/2", "World/3", "World/4", "World/5" }, pages);
        Assert.False(game.Shown("CamelTip"));
        Assert.Equal(0, WorldPanel.It!.currentPage);
    }

    [Fact]
    public void The_challenge_gate_is_a_land_of_its_own_and_quitting_saves_the_camera()
    {
        var game = new Game(s => s.user.userWorldList.AddRange(new[] { 1, 2, 3, 4, 5 })).Open("Main");
        game.app.scenes.LoadScene("World");
        game.RunUntil("World");
        WorldCamera.It!.MoveToBarrier(3, -2, 2);
        game.Click("Camel2");
        Assert.Equal((999, "挑战之门", 5, true), (game.store.cWorld.id, game.store.cWorld.chineseName, game.store.cWorld.reputation, game.store.cWorld.isActive));
        game.RunUntil("Barrier");
        Assert.Equal((-2f, 2f, 3f), game.store.GetWorldCamera());
        Assert.Equal(new[] { "World", "Main" }, game.app.scenes.history.ToArray());
    }
}
