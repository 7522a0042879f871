/*
 * Lays out the main menu as a tree of named objects and puts a MainPanel on top of it to bring it
 * to life. The object names are the contract between the two: MainPanel finds its buttons, fields
 * and texts by them, so renaming one here leaves it without action or content there. Everything is
 * created whatever the player's state; MainPanel hides what is not open to him and closes up the
 * column.
 */
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Main;

/// <summary>Builds the main menu: the title over the landscape, the button column, the hero row and the login form.</summary>
public static class MainSceneBuilder
{
    /// <summary>The button column: visible buttons stand one under another from its top, with no gaps.</summary>
    public const float ColumnX = 1660, ColumnTop = -150, ColumnStep = 95;

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        // Positions give a child's centre, measured from its parent's top left corner with y
        // negative downwards: 960, -540 at 1920 by 1080 fills the canvas.
        var panel = UiBuild.Node(canvas, "MainPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_main");
        var title = UiBuild.Text(panel, "Title", 520, -190, 800, 200, "战线", 150);
        title.GetComponent<Text>()!.color = ScreenLayout.Gold;
        title.GetComponent<Text>()!.outline = true;
        UiBuild.Text(panel, "Subtitle", 520, -320, 800, 60, "Warline · 布阵、出征、占领", 30).GetComponent<Text>()!.outline = true;

        var column = new (string name, string label)[]
        {
            ("WorldButton", "世界地图"), ("BattleButton", "自由战斗"), ("GoldButton", "骆驼币市场"), ("ScienceButton", "科技研究"),
            ("GuideButton", "兵种图鉴"), ("StoryButton", "开篇故事"), ("SettingButton", "游戏设置"), ("VersionButton", "版本信息"),
            ("LogoutButton", "退出登录"), ("QuitGameButton", "退出游戏"),
        };
        // Ten buttons run from y -150 to -150 - 9 * 95 = -1005, with 7 units between neighbours of
        // height 88. The last two, logout and quit, take the other sprite, so they must stay at
        // the end. CloseColumnGaps later restacks the visible ones with the same constants.
        for (var i = 0; i < column.Length; i++)
            UiBuild.Button(panel, column[i].name, ColumnX, ColumnTop - i * ColumnStep, 340, 88, i < column.Length - 2 ? "Main/button_blank1" : "Main/button_blank0", column[i].label, 32);

        // Who is playing, with what: shown once logged in.
        var player = UiBuild.Text(panel, "PlayerInfo", 520, -390, 800, 50, "", 30);
        player.GetComponent<Text>()!.color = ScreenLayout.Gold;
        player.GetComponent<Text>()!.outline = true;

        var heroes = new (string name, string label)[] { ("HeroHumanButton", "双刃狂徒"), ("HeroOrcButton", "铁牙怒兽"), ("HeroWitchButton", "影翼魅魔") };
        for (var i = 0; i < heroes.Length; i++)
            UiBuild.Button(panel, heroes[i].name, 260 + i * 330, -980, 300, 88, "Main/button_blank1", heroes[i].label, 30);

        var camel = UiBuild.Image(panel, "Camel", 1310, -880, 200, 170, "Main/camel");
        camel.GetComponent<Image>()!.raycastTarget = false;
        // A positive y lifts the hint above the camel: centred at 40 with height 70, it spans 5 to
        // 75 units over the picture's top edge. ShowGameButton finds it as "Text" and replaces the
        // wording.
        var hint = UiBuild.Text(camel, "Text", 60, 40, 420, 70, "先去世界地图占领两片土地吧，\n更多功能就会开放！", 24);
        hint.GetComponent<Text>()!.outline = true;

        // A repaired save or an offline start is told here, above the title, until the menu is left.
        var notice = UiBuild.Image(panel, "NoticePanel", 960, -52, 1840, 96, null, ScreenLayout.Dim);
        // The bar does not catch the pointer. It spans y -4 to -100 and so ends just above the
        // first column button, whose top edge is at -106.
        notice.GetComponent<Image>()!.raycastTarget = false;
        var noticeText = UiBuild.Text(notice, "NoticeText", 920, -48, 1800, 88, "", 24).GetComponent<Text>()!;
        noticeText.color = ScreenLayout.Gold;
        notice.SetActive(false);

        LoginPanel(panel);
        // Added once the tree is complete, because the panel looks its parts up by name and would
        // miss any made later.
        panel.AddComponent(new MainPanel());
    }

    private static void LoginPanel(GameObject panel)
    {
        // Positions inside the form count from its own corner, so x 380 is the middle of its 760
        // units.
        var login = ScreenLayout.Panel(panel, "LoginPanel", 960, -600, 760, 520);
        UiBuild.Text(login, "Title", 380, -60, 600, 70, "领主登录", 44).GetComponent<Text>()!.color = ScreenLayout.Gold;
        UiBuild.Text(login, "NameLabel", 120, -160, 160, 60, "领主名", 28);
        var name = UiBuild.Input(login, "NameInput", 440, -160, 460, 64, "请输入领主名").GetComponent<InputField>()!;
        // MainPanel puts this limit into its message when a longer name is cut, so changing it
        // here changes the text too.
        name.characterLimit = 16;
        UiBuild.Text(login, "PwdLabel", 120, -250, 160, 60, "密码", 28);
        var pwd = UiBuild.Input(login, "PwdInput", 440, -250, 460, 64, "请输入密码").GetComponent<InputField>()!;
        pwd.contentType = InputContentType.Password;
        pwd.characterLimit = 32;
        UiBuild.Button(login, "LoginButton", 230, -360, 260, 84, "Main/button_blank1", "登录", 32);
        UiBuild.Button(login, "RegisterButton", 530, -360, 260, 84, "Main/button_blank1", "注册", 32);
        UiBuild.Text(login, "MsgText", 380, -460, 700, 60, "", 26).GetComponent<Text>()!.color = ScreenLayout.Gold;
    }
}
