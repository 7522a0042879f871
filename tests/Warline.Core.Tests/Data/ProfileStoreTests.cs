/*
 * Exercises the profile store through a fresh StoreFixture in each test: first and later starts,
 * typed settings, the remembered password, sound, point budgets and the profile text of a user
 * record. What a test wants to find already saved is written by the fixture's before callback,
 * which runs ahead of DataManager.Create, because the start itself decides whether to keep or wipe
 * it. Results are read back through the store, and also from the recording audio player, the
 * headless window or the settings file, so a value that is stored but not applied shows up.
 * DataManager.It is shared state, so the fixture has to be disposed before another store can be
 * made.
 */
using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Tests.Data;

public class ProfileStoreTests
{
    [Fact]
    public void First_start_wipes_settings_and_password_and_stores_the_defaults()
    {
        // None of these leftovers comes with the Initialized flag, so the start counts as a first
        // one and must drop them all.
        using var f = new StoreFixture(before: (settings, credentials) =>
        {
            settings.SetInt(DataManager.DevReputation, 4);
            settings.SetFloat(DataManager.WorldZoom, 0.5f);
            settings.SetString(DataManager.LocalUser, "旧账号");
            credentials.Set(DataManager.LocalPwd, "old-secret");
        });
        var s = f.store;
        Assert.Same(s, DataManager.It);
        Assert.False(s.settings.HasKey(DataManager.DevReputation));
        Assert.Equal("", s.GetLocalUser());
        Assert.Equal("", s.GetLocalPwd());
        Assert.Equal(0.2f, s.settings.GetFloat(DataManager.SysAudio));
        Assert.Equal((0f, 0f, 11.2f), s.GetWorldCamera());
        // The zoom of 0.5 written above is replaced by the default 11.2, which is also the z of
        // the world camera: both read the same setting.
        Assert.Equal(11.2f, s.settings.GetFloat(DataManager.WorldZoom));
        Assert.Equal((1920, 1080), (s.settings.GetInt(DataManager.ScreenWidth), s.settings.GetInt(DataManager.ScreenHeight)));
        Assert.False(s.GetScreenFull());
        Assert.Equal(0.2f, f.audio.volume);
        // A start by itself must not touch the window; a resolution is recorded only once
        // ChangeScreen has run, as the next test shows.
        Assert.Null(f.window.resolution);
        Assert.NotEmpty(s.roleConfig.roleList);
    }

    [Fact]
    public void After_the_comic_a_start_keeps_the_settings_and_a_second_store_is_not_made()
    {
        using var f = new StoreFixture(before: (settings, credentials) =>
        {
            // This flag alone separates a later start from a first one. Without it the values
            // below would be wiped as in the test above.
            settings.SetInt(DataManager.Initialized, 1);
            settings.SetInt(DataManager.ScreenWidth, 1280);
            settings.SetInt(DataManager.ScreenHeight, 720);
            settings.SetFloat(DataManager.SysAudio, 0.7f);
            settings.SetFloat(DataManager.WorldZoom, 5);
            settings.SetString(DataManager.LocalUser, "领主");
            credentials.Set(DataManager.LocalPwd, "pw");
        });
        var s = f.store;
        Assert.True(s.GetInitialized());
        Assert.Equal(("领主", "pw"), (s.GetLocalUser(), s.GetLocalPwd()));
        Assert.Equal(1280, s.GetScreenWidth());
        Assert.Equal(5f, s.GetWorldCamera().z);
        Assert.Equal(0.7f, f.audio.volume);

        // While a store exists, Create hands it back and does not use its arguments; the empty
        // registry here could not even supply the tables.
        var second = DataManager.Create(new SettingsStore(null), new AssetRegistry());
        Assert.Same(s, second);
        Assert.Same(s, DataManager.It);

        s.SetScreen(true);
        s.ChangeScreen();
        Assert.Equal((1280, 720, true), f.window.resolution);
    }

    [Fact]
    public void A_phone_aims_at_sixty_frames_and_keeps_its_screen()
    {
        using var f = new StoreFixture(isMobile: true);
        Assert.True(f.store.isMobile);
        Assert.Equal(60, f.window.targetFrameRate);
        f.store.ChangeScreen();
        Assert.Null(f.window.resolution);
    }

    [Fact]
    public void Remembered_password_never_reaches_the_plain_settings_file()
    {
        using var f = new StoreFixture();
        f.store.SaveLocalUser("领主", "s3cret-密码");
        // The general SetString must send the password key to the credential store just as
        // SaveLocalUser does, otherwise this call would write the secret into settings.json.
        f.store.SetString(DataManager.LocalPwd, "s3cret-密码");
        Assert.Equal("s3cret-密码", f.store.GetString(DataManager.LocalPwd));
        Assert.DoesNotContain("s3cret", File.ReadAllText(f.SettingsFile));
        Assert.Equal("s3cret-密码", new CredentialStore(f.dir).Get(DataManager.LocalPwd));
    }

    [Fact]
    public void Typed_settings_and_bools()
    {
        using var f = new StoreFixture();
        var s = f.store;
        s.SetBool("Flag", true);
        Assert.True(s.GetBool("Flag"));
        // Bools and ints share one entry per key, and 5 still reads as true, so the check cannot
        // be for exactly 1.
        s.SetInt("Flag", 5);
        Assert.True(s.GetBool("Flag"));
        Assert.False(s.GetBool("Absent"));
        Assert.Equal(0, s.GetInt("Absent"));
        Assert.Equal("", s.GetString("Absent"));
        s.SetWorldCamera(3, -2, 8);
        Assert.Equal((3f, -2f, 8f), s.GetWorldCamera());
    }

    [Fact]
    public void SetClip_starts_a_new_clip_and_leaves_the_playing_one_alone()
    {
        using var f = new StoreFixture();
        f.store.SetSysAudio(0.5f);
        f.audio.calls.Clear();
        f.store.SetClip("city", true);
        Assert.Equal(new[] { "clip city", "volume 0.5", "loop True", "play" }, f.audio.calls);
        f.audio.calls.Clear();
        // The same clip is still playing, so not even the volume or loop flag is set again;
        // restarting it would make the music jump back on each call.
        f.store.SetClip("city", true);
        Assert.Empty(f.audio.calls);
        f.store.SetClip("win", false);
        Assert.Equal(new[] { "clip win", "volume 0.5", "loop False", "play" }, f.audio.calls);
        Assert.Equal("Audios/win", f.audio.clip!.path);
    }

    [Fact]
    public void Point_budgets_are_bounded_by_the_reputation_and_kept_per_hero()
    {
        using var f = new StoreFixture();
        var s = f.store;
        // Three worlds give a reputation of 3, the ceiling for used points. With 3 used, +1 would
        // make 4 and is refused without changing the count, while -1 gives 2.
        s.user.userWorldList.AddRange(new[] { 1, 2, 3 });
        s.config[DataManager.UsedSciencePoint] = 3;
        Assert.False(s.ChangeUsedSciencePoint(+1));
        Assert.Equal(3, s.GetUsedSciencePoint());
        Assert.True(s.ChangeUsedSciencePoint(-1));
        Assert.Equal(2, s.GetUsedSciencePoint());

        Assert.True(s.ChangeUsedSinsPoint(HeroName.HeroOrc, 3));
        // The orc's pool is full at 3, so one more is refused, yet the witch can still spend 3:
        // each hero has a counter, keyed by the hero's name.
        Assert.False(s.ChangeUsedSinsPoint(HeroName.HeroOrc, 1));
        Assert.True(s.ChangeUsedSinsPoint(HeroName.HeroWitch, 3));
        Assert.Equal(3, (int)s.config["UsedSinsPointHeroOrc"]!);

        // Developer mode spends from its own counters against the developer reputation.
        s.SetDevReputation(1);
        // A developer reputation of 1 switches to counters held in the settings, so spending
        // starts at 0 and stops at 1. Setting it back to 0 brings back the profile's own 2,
        // untouched in between.
        Assert.Equal(0, s.GetUsedSciencePoint());
        Assert.True(s.ChangeUsedSciencePoint(1));
        Assert.False(s.ChangeUsedSciencePoint(1));
        Assert.Equal(1, s.settings.GetInt("DevConfigUsedSciencePoint"));
        s.SetDevReputation(0);
        Assert.Equal(2, s.GetUsedSciencePoint());
    }

    [Fact]
    public void Adopting_a_record_parses_its_profile_text_and_writing_puts_it_back()
    {
        using var f = new StoreFixture();
        var s = f.store;
        s.AdoptUser(new User { id = 3, config = """{"ap":2,"HeroOrc":{"equip":"HeroOrcEquip01"}}""" });
        Assert.Equal(2, s.GetScienceLevel("ap"));
        Assert.Equal("HeroOrcEquip01", s.GetHeroData(HeroName.HeroOrc).equip);
        // The change lives only in the parsed config until WriteConfig turns it back into the
        // record's text.
        s.SetScienceLevel("cr", 1);
        s.WriteConfig();
        Assert.Contains("\"cr\":1", s.user.config);
        s.AdoptUser(new User { config = "" });
        Assert.Empty(s.config);
        // Broken profile text must not throw; the store goes on with an empty config.
        s.AdoptUser(new User { config = "{broken" });
        Assert.Empty(s.config);
    }
}
