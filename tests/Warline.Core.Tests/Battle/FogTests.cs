using System.Numerics;
using Warline.Config;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

public class FogTests
{
    [Fact]
    public void The_fog_hides_the_enemy_front_and_follows_it_at_one_unit_a_second()
    {
        var enemy = new FormationJson { fog = true };
        enemy.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((2, 2)) });
        var b = new BattleScene(enemy: enemy);
        var fog = b.scene.Find("BattleFog")!;
        var hidden = b.grid.enemyRoleList.Single().role.GetComponent<RoleBase>()!;
        b.Step();
        Assert.True(fog.activeSelf);
        hidden.OnPointerEnter();
        Assert.Null(b.panel.roleScript); // hidden units cannot be inspected

        b.Place("Soldier", 0, 0);
        b.Click("ConfirmButton");
        b.Step();
        // The front is at x 3 (one left of the enemy); the fog starts at 0 and moves at most 1/s.
        Assert.Equal(hidden.transform.position.X - 1, b.grid.fogX, 1);
        Assert.Equal(BattleScene.Dt, fog.transform.position.X, 4);
        b.Step(600);
        Assert.Equal(b.grid.fogX, fog.transform.position.X, 4);

        var clear = new BattleScene();
        clear.Step();
        Assert.False(clear.scene.Find("BattleFog")!.activeSelf);
    }
}
