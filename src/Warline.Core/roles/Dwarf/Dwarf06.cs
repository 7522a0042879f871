namespace Warline.roles;

/// <summary>
/// Warlord (战争之王): never misses, is never stunned, and sheds every negative effect the frame it
/// arrives, before the effect does anything.
/// </summary>
public class Dwarf06 : DwarfBase
{
    public override string EnglishName => nameof(Dwarf06);
    public override string ChineseName => "战争之王";
    public override string SkillIntroduction => "攻击必定命中并免疫所有负面效果";
    public override float HitRate => 999;
    public override bool ImmuneControl => true;

    /// <summary>Only positive effects run; the flags of petrification and the bans are left as they are.</summary>
    public override void EffectSustain()
    {
        var dt = deltaTime;
        for (var i = effectList.Count - 1; i >= 0; i--)
        {
            if (i >= effectList.Count) continue;
            var effect = effectList[i];
            if (!effect.Positive)
            {
                effectList.RemoveAt(i);
                continue;
            }
            effect.OnAdd();
            effect.OnSustain(dt);
        }
        SetTint(HasEffect("APBuff") || HasEffect("ASBuff") ? YellowTint : BaseColor);
    }
}
