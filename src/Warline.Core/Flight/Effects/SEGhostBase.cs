using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Flight;

/// <summary>The summoning smoke at the back of the caster's side: it calls a column of ghosts and fades.</summary>
public class SEGhostBase : Component, IEndsWithClip
{
    protected AudioSource? _audioSource;

    public static readonly Vector3 OurPlace = new(-7.5f, -4, 0);
    public static readonly Vector3 EnemyPlace = new(7.5f, -4, 0);

    public void InitSkill(GameObject source, string ghostName)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.SmokeSound);
        _audioSource.Play();
        transform.position = source.CompareTag(RoleTag.OurSideRole) ? OurPlace : EnemyPlace;
        if (source.GetComponent<RoleBase>() is { } caster) BattleGridManager.It?.PlaceGhost(caster, ghostName);
        EffectTargets.Hook(gameObject, this);
    }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
