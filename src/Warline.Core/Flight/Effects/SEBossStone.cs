/*
 * Puts a stone status on the caster's living opponents when the clip raises its attack event.
 * InitSkill stores the side tag and hooks the clip, which then calls Attack and, at its end,
 * Complete to destroy the object.
 */
using System.Numerics;
using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>Petrification over the whole field: every opposing unit turns to stone for five seconds, without a roll.</summary>
public sealed class SEBossStone : Component, IStrikesOnClip, IGivesStatus
{
    private GameObject? _source;
    private RoleBase? _sourceScript;
    private string _sourceTag = "";

    public const float StoneTime = 5;

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        transform.position = Vector3.Zero;
        EffectTargets.Mirror(gameObject, _sourceTag);
        EffectTargets.Hook(gameObject, this);
    }

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != EffectClipNames.Attack) return;
        var targets = EffectTargets.Rent();
        // The units come from the battle's side lists, not from an area search, so position plays
        // no part; without a panel state the list is empty and nothing is added.
        foreach (var target in EffectTargets.OpposingList(_sourceTag, targets))
            target.effectList.Add(PFDeBuff.Take(target, 1, StoneTime));
        EffectTargets.Return(targets);
    }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();

    void IGivesStatus.StockStatuses(int units)
    {
        PFDeBuff.Stock(units);
    }
}
