using System.Reflection;

namespace Warline.Platform;

/// <summary>
/// What the rules keep per thread: the singletons (the profile store, the scene shell, the game, every
/// panel's and pool's <c>It</c>), the input frame and the controls' hover and drag, the name source,
/// the server and screens the client calls report to, and the battle's switches for tests.
/// </summary>
public static class RulesState
{
    // Found once: a per-thread field added later is reset without being listed anywhere. The lines a
    // caller captures from the log are the caller's, not the rules', and go on being captured.
    private static readonly FieldInfo[] PerThread = typeof(RulesState).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => f.IsDefined(typeof(ThreadStaticAttribute), false) && f.DeclaringType != typeof(Log))
        .ToArray();

    /// <summary>
    /// Leaves this thread as a new thread finds it: no game, store, scene shell, panels or pools, a fresh
    /// input frame, the name source back at its first seed, and no server configured. A test fixture
    /// calls it before making its game; a tool calls it before reusing a thread for another battle.
    /// </summary>
    public static void Reset()
    {
        foreach (var field in PerThread) field.SetValue(null, null);
    }
}
