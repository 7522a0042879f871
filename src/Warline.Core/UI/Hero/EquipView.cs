using System.Globalization;
using System.Text;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Hero;

/// <summary>
/// The equipment view: the hero's pieces, the one worn bordered; the selected piece's bonuses and the
/// action to wear it, to take it off, or how to obtain it.
/// </summary>
public sealed class EquipView : HeroPickView
{
    public const string TakeOff = "卸下装备", PutOn = "立即穿上";

    [ThreadStatic] private static EquipView? it;

    public static EquipView? It => it;

    public readonly List<EquipCard> equipCardList = new();
    /// <summary>The hero's equipment table.</summary>
    public List<EquipItem> equipList = new();
    public EquipItem? cEquipInfo;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        FindControls();
        var store = DataManager.It;
        equipList = (store.heroConfig.EquipOf(heroName) ?? new List<EquipItem>()).Where(e => e != null).ToList();
        var cards = FillGrid<EquipCard>(equipList.Count, i => "Card_" + equipList[i].englishName);
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].InitCard(equipList[i], Available(equipList[i]));
            equipCardList.Add(cards[i]);
        }
        if (equipList.Count > 0) Select(equipList[0]);
        else NoSelection();
    }

    private static bool Available(EquipItem piece) => DataManager.It.IsAchieve(piece.worldId) || DataManager.GetDevOpen();

    /// <summary>The piece the hero's record names; empty when none.</summary>
    public static string Worn() => DataManager.It.GetHeroData(heroName).equip ?? "";

    /// <summary>The worn piece as the hero's table has it; none when nothing is worn or the table lacks the name.</summary>
    public static EquipItem? WornPiece() => DataManager.It.GetHeroEquip(heroName, Worn(), false);

    public void Select(EquipItem piece)
    {
        cEquipInfo = piece;
        foreach (var card in equipCardList) card.ShowSelected(card.equipInfo == piece);
        ResetCheck();
        Describe(Description(piece));
    }

    /// <summary>Sets the action for the selected piece and brings every border up to date.</summary>
    public void ResetCheck()
    {
        if (cEquipInfo is not { } piece) return;
        var worn = Worn();
        if (!string.IsNullOrEmpty(piece.englishName) && piece.englishName == worn) SetCheck(2, Blank2, TakeOff);
        else if (Available(piece)) SetCheck(1, Blank1, PutOn);
        else SetCheck(0, Blank0, DataManager.It.Access(piece.worldId));
        foreach (var card in equipCardList) card.ShowBorder(!string.IsNullOrEmpty(worn) && card.equipInfo.englishName == worn);
    }

    protected override void OnCheckClick()
    {
        if (cEquipInfo is not { } piece) return;
        switch (check)
        {
            case 2: DataManager.It.SetHeroEquip(heroName, ""); break;
            case 1: DataManager.It.SetHeroEquip(heroName, piece.englishName ?? ""); break;
            default: return;
        }
        ResetCheck();
        HeroPanel.It?.ShowHero();
    }

    /// <summary>The piece's name over its seventeen bonuses, the fractions as percentages.</summary>
    public static string Description(EquipItem e)
    {
        var text = new StringBuilder();
        text.Append(e.chineseName).Append("\n\n");
        Line(text, "攻击力 + {0}\n", Plain(e.attackPower));
        Line(text, "攻击速度 + {0}%\n", Percent(e.attackSpeed));
        Line(text, "暴击率 + {0}%\n", Percent(e.criticalHitRate));
        Line(text, "暴击伤害 + {0}%\n", Percent(e.criticalDamage));
        Line(text, "重击率 + {0}%\n", Percent(e.heavyAttack));
        Line(text, "冰冻率 + {0}%\n", Percent(e.freeze));
        Line(text, "虚弱率 + {0}%\n", Percent(e.weak));
        Line(text, "流血率 + {0}%\n", Percent(e.bleeding));
        Line(text, "技能伤害增加 + {0}%\n", Percent(e.skillPuncture));
        Line(text, "技能冷却缩减 + {0}%\n", Percent(e.skillCooldown));
        Line(text, "生命偷取 + {0}%\n", Percent(e.bloodsucking));
        Line(text, "生命值 + {0}\n", Plain(e.healthPoints));
        Line(text, "命中率 + {0}%\n", Percent(e.hitRate));
        Line(text, "闪避率 + {0}%\n", Percent(e.evadeRate));
        Line(text, "格挡率 + {0}%\n", Percent(e.defence));
        Line(text, "坚体 + {0}%\n", Percent(e.hardBody));
        Line(text, "移动速度 + {0}%", Percent(e.moveSpeed));
        return text.ToString();
    }

    private static void Line(StringBuilder text, string format, string value) => text.AppendFormat(CultureInfo.InvariantCulture, format, value);

    /// <summary>The float in its shortest decimal form.</summary>
    public static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A fraction as a percentage: the float's shortest decimal form times 100, worked in decimals so
    /// that 0.15 reads 15 rather than the float product 15.000001.
    /// </summary>
    public static string Percent(float value)
    {
        // Beyond what a decimal holds (an edited table) the float product is as good as any.
        if (!float.IsFinite(value) || MathF.Abs(value) > 1e20f) return Plain(value * 100);
        var shortest = decimal.Parse(value.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        return (shortest * 100).ToString("0.############", CultureInfo.InvariantCulture);
    }
}
