using Warline.UI.Battle.Replay;

namespace Warline.Server.Rules;

/// <summary>What the server saw when it played a replay: the outcome, the worker's milliseconds, and why it was cut short if it was.</summary>
public sealed record ReplayVerdict(ReplayOutcome? Outcome, long Milliseconds, string? Cut)
{
    public bool Won => Cut == null && Outcome?.outcome == "Victory";

    public static ReplayVerdict Stopped(long ticks, string why) => new(new ReplayOutcome { ticks = ticks }, 0, why);

    public static ReplayVerdict Unplayable(string why) => new(null, 0, "the battle could not be played (" + why + ")");

    /// <summary>Why the claim is no victory, for the refusal.</summary>
    public string Refusal(double budgetSeconds) =>
        Cut != null ? "the replay is no victory: " + Cut
        : Outcome!.outcome == "Timeout" ? $"the replay is no victory: undecided after {budgetSeconds:0.#} s of battle time"
        : $"the replay is no victory: it ends {Outcome.outcome} after {Outcome.seconds:0.##} s";
}
