using System.Reflection;
using Warline.Event;

namespace Warline.Tests.Events;

/// <summary>What the event classes themselves declare, read by reflection.</summary>
public static class EventCatalogue
{
    /// <summary>Every class of the core assembly derived from the event base.</summary>
    public static IReadOnlyList<Type> Classes { get; } = typeof(EventBase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(EventBase)) && !t.IsAbstract).ToList();

    /// <summary>The operations the class overrides itself.</summary>
    public static IEnumerable<string> Overrides(Type type) =>
        new[] { nameof(EventBase.Preparation), nameof(EventBase.PreBattle) }
            .Where(m => type.GetMethod(m, BindingFlags.Public | BindingFlags.Instance)!.DeclaringType == type);

    public static bool IsBan(string englishName) =>
        Overrides(EventRegistry.Create(englishName)!.GetType()).Contains(nameof(EventBase.Preparation));
}
