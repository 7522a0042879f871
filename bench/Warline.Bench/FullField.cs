using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Bench;

/// <summary>
/// A full field: 84 units a side on every main and deputy cell, half melee and half ranged,
/// already in battle.
/// </summary>
public sealed class FullField
{
    public const float Dt = 1 / 60f;

    public static readonly ClipTable Clips = new(
        new ClipDef("stand", 1.2f, true),
        new ClipDef("walk", 0.8f, true),
        new ClipDef("attack1", 1f, true, new ClipEvent("attack", 0.55f)),
        new ClipDef("attack2", 1f, true, new ClipEvent("attack", 0.6f)),
        new ClipDef("faint", 0.6f, true),
        new ClipDef("die", 0.8f, false),
        new ClipDef("play", 1f, true));

    private static readonly UnitPrefab Melee = new("BenchMelee", () => new BenchMelee(), Clips);
    private static readonly UnitPrefab Ranged = new("BenchRanged", () => new BenchRanged(), Clips);

    public FullField(int seed = 1)
    {
        scene = new Scene("Battle", seed);
        DataManager.It = new DataManager(new SettingsStore(null), new AssetRegistry());
        BattleSceneBuilder.Build(scene);
        var grid = BattleGridManager.It!;
        for (var deputy = 0; deputy < 2; deputy++)
            for (var c = 0; c < 7; c++)
                for (var r = 0; r < 6; r++)
                {
                    // Melee in the front columns, ranged behind them.
                    var prefab = c < 4 ? Melee : Ranged;
                    Place(prefab, grid.ourTransform, RoleTag.OurSideRole, -c - 1 - deputy * 8, 2 - r);
                    Place(prefab, grid.enemyTransform, RoleTag.EnemySideRole, c + 1 + deputy * 8, 2 - r);
                }
        PanelState.It!.CState = BattleStateType.PreBattle;
    }

    public Scene scene { get; }

    public int Units => BattleGridManager.It!.ourTransform.childCount + BattleGridManager.It.enemyTransform.childCount;

    private void Place(UnitPrefab prefab, GameObject parent, string tag, float x, float y)
    {
        var go = prefab.Instantiate(scene, parent);
        go.tag = tag;
        var role = go.GetComponent<RoleBase>()!;
        role.InitPower();
        var offset = role.Offset;
        var ours = tag == RoleTag.OurSideRole;
        go.transform.position = new Vector3(ours ? x + offset.X : x - offset.X, y + offset.Y, 0);
        if (!ours) go.transform.localScale = new Vector3(-1, 1, 1);
        role.RoleState = RoleState.Stand;
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) scene.Step(Dt);
    }
}
