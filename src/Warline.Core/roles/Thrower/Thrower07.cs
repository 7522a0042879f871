using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Brutal justice (残暴正义号): three events in ten of its animation fire an extra volley.</summary>
public class Thrower07 : ThrowerBase
{
    public override string EnglishName => nameof(Thrower07);
    public override string ChineseName => "残暴正义号";
    public override string SkillIntroduction => "攻击时有30%概率额外发射一枚炮弹";
    public override Vector3 Offset => new(0, -0.8f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override Vector2 AttackOffset => new(3.5f, 0.8f);

    /// <summary>The recoil event of its attack clips, which fires nothing.</summary>
    public const string RecoilEvent = UnitClipEvents.Attack2;

    public override void MoreEvent(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name == RecoilEvent || Draw() > 0.3f) return;
        var count = Math.Min(AttackNum, EnemyList.Count);
        for (var i = 0; i < count; i++)
        {
            var target = EnemyList[i];
            if (target.destroyed) continue;
            if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall)) AttackWall(target);
            else AttackRole(target);
        }
    }
}
