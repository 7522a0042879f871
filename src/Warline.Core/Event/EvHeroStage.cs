using Warline.Config;

namespace Warline.Event;

/// <summary>The heroes' stage: every unit but the heroes hits harder.</summary>
public sealed class EvHeroStage : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType != RoleType.Hero, u => u.AttackTimes(1.1f));
}
