/*
 * Fills the guide screen from the roster in DataManager and shows the details of the unit kind
 * chosen last. Start finds the description node first, then lays out the cards and shows the first
 * roster entry. A click on a GuideCard comes back through the static It to ShowRole, which writes
 * RoleText into the description. Nodes are looked up by name, so a missing one leaves its part of
 * the screen empty or idle without an error.
 */
using System.Numerics;
using System.Text;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Guide;

/// <summary>The unit guide: a card per roster entry and, for the chosen one, its statistics and how to obtain it.</summary>
public sealed class GuidePanel : Component
{
    public const int ColumnNum = 5;
    public const float OffsetX = 91, OffsetY = -90, StepX = 148, StepY = -150;
    /// <summary>Cards are shown at this size so that the rows of the layout do not overlap.</summary>
    public static readonly Vector2 CardSize = new(128, 140);

    [ThreadStatic] private static GuidePanel? it;

    public static GuidePanel? It => it;

    public GameObject? attribute;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        // Clears the reference only while it still points here, so a panel that woke later keeps
        // its own registration.
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        attribute = gameObject.FindDeep("InfoPanel")?.Find("Viewport/Attribute");
        gameObject.FindDeep("QuitButton")?.GetComponent<Button>()?.onClick.AddListener(() => ScenesManager.It?.ReturnScene());
        var roster = DataManager.It.roleConfig.roleList;
        FillCards(roster);
        if (roster.Count > 0) ShowRole(roster[0]);
    }

    private void FillCards(List<RoleItem> roster)
    {
        var view = gameObject.FindDeep("SelectionPanel")?.GetComponent<ScrollRect>();
        var content = view?.content;
        var rect = content?.GetComponent<RectTransform>();
        if (content == null || rect == null) return;
        // The content starts one row high, so multiplying by the row count makes room for the
        // grid: 12 units give 3 rows, and a height of 150 becomes 450. A second call would
        // multiply the grown height again.
        rect.size = new Vector2(rect.size.X, rect.size.Y * (int)Math.Ceiling(roster.Count / (double)ColumnNum));
        var store = DataManager.It;
        for (var i = 0; i < roster.Count; i++)
        {
            var item = roster[i];
            if (item == null || store.LoadAsset<IPrefab>("Cards/" + item.englishName) is not { } prefab) continue;
            var card = prefab.Instantiate(scene, content);
            card.name = "Card_" + item.englishName;
            // The roster index alone sets the cell, so a skipped entry leaves a gap: index 7 is
            // column 2, row 1, centred at (387, -240).
            Fit(card, new Vector2(i % ColumnNum * StepX + OffsetX, i / ColumnNum * StepY + OffsetY));
            card.AddComponent(new GuideCard()).Init(item, store.IsAchieve(item.worldId));
        }
    }

    /// <summary>Places a card by its centre and shrinks it and its parts to the guide's card size.</summary>
    private static void Fit(GameObject card, Vector2 centre)
    {
        var rect = card.GetComponent<RectTransform>() ?? card.AddComponent(new RectTransform());
        // Worked out before the size is overwritten below; a card without width or height leaves
        // its parts unscaled instead of dividing by zero.
        var scale = rect.size.X > 0 && rect.size.Y > 0 ? new Vector2(CardSize.X / rect.size.X, CardSize.Y / rect.size.Y) : Vector2.One;
        rect.anchor = RectTransform.TopLeft;
        rect.pivot = RectTransform.Center;
        rect.anchoredPosition = centre;
        rect.size = CardSize;
        foreach (var child in card.Children)
            if (child.GetComponent<RectTransform>() is { } r)
            {
                // Offsets shrink with the sizes so that parts keep their relative places; only
                // direct children are reached, not nodes nested deeper.
                r.anchoredPosition *= scale;
                r.size *= scale;
            }
    }

    /// <summary>Shows a unit kind's statistics as its class defines them.</summary>
    public void ShowRole(RoleItem item)
    {
        if (attribute != null) ScreenLayout.SetScrollText(attribute, RoleText(item));
    }

    public static string RoleText(RoleItem item)
    {
        // The figures come from the unit the registry creates for the name, not from the roster
        // entry. Where it gives none, the text is just a name and the access line.
        var role = UnitRegistry.Create(item.englishName ?? "");
        var access = DataManager.It.Access(item.worldId);
        if (role == null) return "角色：" + (item.chineseName ?? item.englishName ?? "") + "\n\n" + access + "\n";
        var text = new StringBuilder();
        text.Append("角色：").Append(RoleUtil.RoleTypeStr(role.RoleType)).Append('-').Append(role.ChineseName)
            .Append("\n种族：").Append(RoleUtil.RaceTypeStr(role.RaceType))
            .Append("\n兵种：").Append(RoleUtil.ServiceTypeStr(role.ServiceType))
            .Append("\n能力：").Append(role.SkillIntroduction).Append('\n')
            .Append(string.Format("抚恤金：{0}骆驼币\n", role.Cost))
            .Append("\n攻击类型：").Append(RoleUtil.AttackTypeStr(role.AttackType)).Append('\n')
            .Append(string.Format("攻击力：{0}\n", role.AttackPower))
            .Append(string.Format("攻击距离：{0}（{1}目标）\n", role.AttackBox.X, role.AttackNum))
            .Append(string.Format("攻击速度：{0}\n", role.AttackSpeed))
            .Append("\n护甲类型：").Append(RoleUtil.ArmorTypeStr(role.ArmorType)).Append('\n')
            .Append(string.Format("生命值：{0}\n", role.HealthPoints))
            .Append(string.Format("移动速度：{0}\n", role.MoveSpeed))
            .Append('\n').Append(access).Append('\n');
        return text.ToString();
    }
}
