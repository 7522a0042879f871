using System.Numerics;

namespace Warline.Config;

/// <summary>Tuning constants. Pairs are [lower, upper].</summary>
public static class RoleNum
{
    /// <summary>The deputy formation stands this far behind the main one.</summary>
    public static readonly Vector3 MainDeputy = new(8, 0, 0);
    public static readonly int[] ScienceLevel = { -10, 999 };
    /// <summary>[0]: floor of the clip speed of moving and attacking units; [1]: cap of attack speed grown in battle.</summary>
    public static readonly float[] AttackSpeed = { 0.5f, 2f };
    public static readonly float[] CriticalDamage = { 1.5f, 999f };
    public static readonly float[] SkillDamage = { 0.5f, 999f };
    public static readonly float[] DamageReduction = { -0.5f, 0.5f };
    public static readonly int[] ScreenCenter = { 0, 0 };
    public static readonly int[] ScreenIn = { 16, 9 };
    public static readonly int[] ScreenOut = { 20, 9 };
    public static readonly Vector2 AttackSizeS = new(1.6f, 1.6f);
    public static readonly Vector2 AttackSizeM = new(2.4f, 2.4f);
    public static readonly Vector2 AttackSizeL = new(3.4f, 3.4f);
    public const int AccessStart = 0;
    public const int AccessAchieve = 1000;
    public const int DemonMorale = 2333;
    public const int RuneCost = 30;
    public const int RuneMax = 5;
}
