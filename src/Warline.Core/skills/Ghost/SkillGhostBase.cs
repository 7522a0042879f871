using Warline.Flight;

namespace Warline.skills;

/// <summary>A ghost summons: the shared smoke calls a column of the skill's own ghost kind.</summary>
public abstract class SkillGhostBase : SkillBase
{
    /// <summary>The ghost kind summoned: "Ghost" and the skill's own number.</summary>
    public abstract string GhostName { get; }

    public override string EffectAsset => "Flight/SkillGhost";

    public override void OnUseSkill() => Spawn<SEGhostBase>()?.InitSkill(Role!, GhostName);
}
