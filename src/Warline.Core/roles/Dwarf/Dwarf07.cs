using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Fire bearer (传火者): three attacks in ten also hurl a fire spear at a cloth-armoured enemy anywhere in view.</summary>
public class Dwarf07 : DwarfBase
{
    public override string EnglishName => nameof(Dwarf07);
    public override string ChineseName => "传火者";
    public override string SkillIntroduction => "攻击时有30%概率对一名布甲敌方单位造成300%伤害";

    /// <summary>Sprite of the fire spear, which triples the base damage.</summary>
    public const string FireSpear = "fly_fire";

    public override void AfterAttackEvent()
    {
        if (Draw() > 0.3f) return;
        var enemy = IsOurSide ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        var view = scene.Physics.OverlapBox(
            new Vector2(RoleNum.ScreenCenter[0], RoleNum.ScreenCenter[1]), new Vector2(RoleNum.ScreenIn[0], RoleNum.ScreenIn[1]));
        var cloth = new List<GameObject>();
        foreach (var box in view)
        {
            if (!box.gameObject.CompareTag(enemy)) continue;
            var unit = box.gameObject.GetComponent<RoleBase>();
            if (unit != null && unit.ArmorType == ArmorType.Cloth) cloth.Add(box.gameObject);
        }
        if (cloth.Count == 0) return;
        FlyShellPool.It?.SetItem(gameObject, cloth[RandomPick(cloth.Count)], FireSpear, 1);
    }

    public override void FlyAttackRole(GameObject target, int num, string imgName) =>
        ResolveHit(target, num, imgName == FireSpear ? 3 : 1);
}
