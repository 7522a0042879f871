namespace Warline.Client;

/// <summary>
/// The screens the calls report to, by role: each screen registers itself here when its scene
/// builds it and clears the slot when it goes (one game per thread). A call whose screen is gone
/// still updates the profile store.
/// </summary>
public static class ClientScreens
{
    [ThreadStatic] private static IMainScreen? mainScreen;
    [ThreadStatic] private static IBarrierScreen? barrierScreen;
    [ThreadStatic] private static IGoldScreen? goldScreen;

    public static IMainScreen? main { get => mainScreen; set => mainScreen = value; }
    public static IBarrierScreen? barrier { get => barrierScreen; set => barrierScreen = value; }
    public static IGoldScreen? gold { get => goldScreen; set => goldScreen = value; }
}
