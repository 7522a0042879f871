namespace Warline.Event;

/// <summary>
/// Every event class by its class name, the <c>englishName</c> of the role table's event pool.
/// Names are case-sensitive; a name that is not registered gives nothing.
/// </summary>
public static class EventRegistry
{
    private static readonly Dictionary<string, Func<EventBase>> factories = new(StringComparer.Ordinal);
    private static readonly List<string> names = new();

    static EventRegistry()
    {
        // Ban events: they act while the preparation panel builds its cards.
        Add<EvBanArcher>(); Add<EvBanAssassin>(); Add<EvBanDragon>(); Add<EvBanFootMan>(); Add<EvBanKnight>();
        Add<EvBanNinja>(); Add<EvBanProphet>(); Add<EvBanShaman>(); Add<EvBanSkull>(); Add<EvBanTroll>();
        Add<EvBanWolf>(); Add<EvBrawlB>(); Add<EvEnergyCrisis>(); Add<EvSunday>(); Add<EvTooMuchDrinkB>();

        // Pre-battle events: they change statistics just before combat.
        Add<EvAClearSky>(); Add<EvAmmunitionA>(); Add<EvBigIron>(); Add<EvBloodFailure>(); Add<EvBloodRageA>();
        Add<EvBloodRageB>(); Add<EvBrawlA>(); Add<EvCadaverismA>(); Add<EvCadaverismB>(); Add<EvCadaverismC>();
        Add<EvCallOfTheWild>(); Add<EvDarkEnergy>(); Add<EvDarkNightA>(); Add<EvDarkNightB>(); Add<EvDarkNightC>();
        Add<EvDivineWhisper>(); Add<EvDragonRage>(); Add<EvEarthquakeA>(); Add<EvEquipTrial>(); Add<EvFastFaster>();
        Add<EvFierceWind>(); Add<EvFightingRoar>(); Add<EvFireFury>(); Add<EvFireWhisper>(); Add<EvFluDemon>();
        Add<EvFluHuman>(); Add<EvFluOrc>(); Add<EvForestSmell>(); Add<EvGetDamp>(); Add<EvGoldenMask>();
        Add<EvGoodFodder>(); Add<EvGrandSacrifice>(); Add<EvHammerFuriously>(); Add<EvHeroStage>(); Add<EvHowl>();
        Add<EvIceRageA>(); Add<EvIceWhisper>(); Add<EvIcyToTheBone>(); Add<EvLittleWind>(); Add<EvMagicCracking>();
        Add<EvMagicSurgesA>(); Add<EvMorass>(); Add<EvNewEnergy>(); Add<EvNewSawA>(); Add<EvNinjaCom>();
        Add<EvOldScar>(); Add<EvOrdinaryHero>(); Add<EvPlain>(); Add<EvRainA>(); Add<EvRainB>();
        Add<EvRainC>(); Add<EvRareMagicStone>(); Add<EvRuffianGathering>(); Add<EvSanctuaryOfLight>(); Add<EvScarletRage>();
        Add<EvScorchingSun>(); Add<EvSharpen>(); Add<EvShortageArmor>(); Add<EvShroud>(); Add<EvSmallIron>();
        Add<EvSnacks>(); Add<EvStrongWind>(); Add<EvTerrFace>(); Add<EvTetanus>(); Add<EvTheLightFavors>();
        Add<EvThreeAxe>(); Add<EvToleranceNotEnough>(); Add<EvTooMuchDrinkA>(); Add<EvUndershoot>(); Add<EvUnderSupplyA>();
        Add<EvUnderSupplyB>(); Add<EvWildBeastFury>(); Add<EvWinePartyA>(); Add<EvWinePartyB>();
    }

    /// <summary>Every registered class name, in registration order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The factory of the named event class; null when no class has that name.</summary>
    public static Func<EventBase>? Find(string? englishName) =>
        englishName != null && factories.TryGetValue(englishName, out var factory) ? factory : null;

    /// <summary>A fresh event of the named class; null when no class has that name.</summary>
    public static EventBase? Create(string? englishName) => Find(englishName)?.Invoke();

    private static void Add<T>() where T : EventBase, new()
    {
        var name = typeof(T).Name;
        factories.Add(name, () => new T());
        names.Add(name);
    }
}
