using System.Numerics;
using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>The fog that hides an advancing enemy: it follows the enemy's front at 1 unit per second.</summary>
public partial class BattleGridManager
{
    /// <summary>The enemy formation in use advances hidden by fog.</summary>
    public static bool EnemyHasFog => BattleData.EnemyFog;

    protected internal override void Update()
    {
        var fog = EnemyHasFog;
        battleFog?.SetActive(fog);
        if (!fog) return;
        var enemies = PanelState.It?.enemySideRoleList;
        if (enemies == null || enemies.Count == 0) return;
        var front = float.MaxValue;
        foreach (var e in enemies)
            if (!e.destroyed) front = MathF.Min(front, e.transform.position.X - 1);
        if (front == float.MaxValue) return;
        fogX = front;
        if (battleFog == null) return;
        var p = battleFog.transform.position;
        var step = scene.deltaTime;
        var x = MathF.Abs(fogX - p.X) <= step ? fogX : p.X + MathF.Sign(fogX - p.X) * step;
        battleFog.transform.position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>A unit that the fog hides cannot be inspected.</summary>
    public bool HiddenByFog(Vector3 position) => EnemyHasFog && position.X > fogX;
}
