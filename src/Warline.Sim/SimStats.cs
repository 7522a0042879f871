using Warline.Report;

namespace Warline.Sim;

/// <summary>A unit's line of the battle report: health it took from units (by kind) and walls, lost, restored; its kills and seconds alive.</summary>
public sealed class SimStats
{
    public double dealt;
    public double normal;
    public double skill;
    public double plain;
    public double wall;
    public double taken;
    public double healed;
    public int kills;
    public float secondsAlive;

    public static SimStats Of(UnitStats? s, float now) => s == null ? new SimStats() : new SimStats
    {
        dealt = Round(s.dealt), normal = Round(s.dealtNormal), skill = Round(s.dealtSkill), plain = Round(s.dealtPlain),
        wall = Round(s.wall), taken = Round(s.taken), healed = Round(s.healed), kills = s.kills,
        secondsAlive = (float)Math.Round(s.SecondsAlive(now), 4),
    };

    private static double Round(double v) => Math.Round(v, 3);
}
