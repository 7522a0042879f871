namespace Warline.UI.Battle;

/// <summary>What the explanation picture of the preparation panel tells a player about arranging a formation.</summary>
public static class FormationGuide
{
    public const string Text =
        "· 我方阵地共 7 列 × 6 行。先点选下方的兵种卡，再点击格子放置一个单位；点击格子上方的列箭头或中线上的行箭头，可一次摆满整列或整行。\n"
        + "· 在已有单位的格子上放置会替换它；点击已放置的我方单位可将其撤下。大型单位占两格或四格。\n"
        + "· 英雄每场只能上阵一名，双城关卡可上阵两名。障碍物和陷阱可以放在敌方半场，阻挡和消耗来犯之敌。\n"
        + "· 选中兵种后，敌方单位身上会标出克制关系：攻击类型克制护甲类型时更占优势。\n"
        + "· 双城关卡：点击“查看副城”布置副城阵型。开战后副城部队从城墙后出发，随后加入战斗。\n"
        + "· 我方单位阵亡会按兵种扣除军费。“保存阵型”和“读取阵型”可保存十五套阵型，下次一键布阵。\n"
        + "· 布置完成后点击“出战”，战斗将自动进行；英雄的技能也可以手动释放。";
}
