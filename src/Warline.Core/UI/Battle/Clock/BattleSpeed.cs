using System.Collections.Immutable;

namespace Warline.UI.Battle.Clock;

/// <summary>The fight's speeds: fixed steps run per frame's worth of time.</summary>
public static class BattleSpeed
{
    public static readonly ImmutableArray<int> Choices = ImmutableArray.Create(1, 2, 4);

    /// <summary>The settings key of the chosen speed.</summary>
    public const string SettingKey = "BattleSpeed";

    /// <summary>A stored or typed speed that is none of the choices counts as ×1.</summary>
    public static int Held(int speed) => Choices.Contains(speed) ? speed : 1;
}
