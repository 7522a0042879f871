using Warline.Config;
using Warline.UI.Battle;

namespace Warline.Client;

/// <summary>The calls of the preparation panel and the in-battle panel: levels, strategies and save slots.</summary>
public static partial class DataClient
{
    private static void BarrierLoading(string msg)
    {
        if (PanelPreparation.It?.barrierLoading is { } text) text.text = msg;
    }

    private static void FormationLoading(string msg)
    {
        if (PanelPreparation.It?.formationLoading is { } text) text.text = msg;
    }

    public static void SaveBarrier(DataBarrier raw)
    {
        BarrierLoading(Uploading);
        BaseClient.Post("/data/barrier", WireJson.ToJson(raw), res =>
        {
            var stored = WireJson.FromJson<DataBarrier>(res);
            BarrierLoading(string.Format(UploadedLevel, stored.id));
            PanelPreparation.It?.ShowBarrierPanel();
        }, _ => BarrierLoading(UploadFailed));
    }

    /// <summary>Downloads a stored level's formation, as our side (<paramref name="our"/>) or as the enemy.</summary>
    public static void SelectBarrier(int id, bool our)
    {
        BarrierLoading(Downloading);
        BaseClient.Get($"/data/barrier?id={Number(id)}", res =>
        {
            if (res.Length == 0)
            {
                BarrierLoading(NoSuchId);
                return;
            }
            var level = WireJson.FromJson<DataBarrier>(res);
            var formation = BattleGridManager.ParseFormation(level.barrierData);
            if (formation == null)
            {
                // A stored text that is no formation leaves the field as it was.
                BarrierLoading(BattleGridManager.UnreadableFormationMessage);
                return;
            }
            BarrierLoading(Downloaded);
            if (our)
            {
                BattleGridManager.It?.LoadOurFormation(formation);
            }
            else
            {
                Store.formation = formation;
                BattleGridManager.It?.LoadEnemyFormation(formation);
            }
            PanelPreparation.It?.ShowBarrierPanel();
        }, _ => BarrierLoading(DownloadFailed));
    }

    /// <summary>Fetches the level's strategy onto our side, for 600 coins (also in debt); none costs nothing.</summary>
    public static void SelectFm()
    {
        PanelInBattle.It?.ShowIntroductionPanel(Downloading, true);
        BaseClient.Get($"/data/fm?id={Number(Store.cBarrier.id)}", res =>
        {
            if (res.Length == 0)
            {
                PanelInBattle.It?.ShowIntroductionPanel(NoStrategy, true);
                return;
            }
            var strategy = WireJson.FromJson<DataBarrier>(res);
            // A stored text that is no formation costs nothing and leaves the field as it was.
            var formation = BattleGridManager.ParseFormation(strategy.barrierData);
            if (formation == null) return;
            PanelInBattle.It?.ShowIntroductionPanel(string.Format(StrategyFrom, strategy.chineseName), true);
            Store.user.gold -= StrategyCost;
            BattleGridManager.It?.LoadOurFormation(formation);
        }, _ => PanelInBattle.It?.ShowIntroductionPanel(DownloadFailed, true));
    }

    /// <summary>Saves our arrangement as it stands into a save slot.</summary>
    public static void SaveUserFm(int index)
    {
        FormationLoading(Uploading);
        var formation = BattleGridManager.It?.SaveFormationJson() ?? new FormationJson();
        var raw = new DataBarrier { id = Store.user.id, fmIndex = index, barrierData = formation.ToText() };
        BaseClient.Post("/data/user/fm", WireJson.ToJson(raw), _ =>
        {
            FormationLoading(Uploaded);
            PanelPreparation.It?.OnSlotSaved(index);
            PanelPreparation.It?.ShowFormationPanel();
        }, _ =>
        {
            FormationLoading(UploadFailed);
            PanelPreparation.It?.ShowFormationPanel();
        });
    }

    /// <summary>Loads a save slot onto our side; an empty slot clears our side.</summary>
    public static void SelectUserFm(int index)
    {
        FormationLoading(Downloading);
        BaseClient.Get($"/data/user/fm?id={Number(Store.user.id)}&fmIndex={Number(index)}", res =>
        {
            if (res.Length == 0)
            {
                FormationLoading(NoSuchId);
                PanelPreparation.It?.OnSlotLoaded(index, false);
                BattleGridManager.It?.LoadOurFormation(null);
            }
            else
            {
                var formation = BattleGridManager.ParseFormation(res);
                FormationLoading(formation == null ? BattleGridManager.UnreadableFormationMessage : Downloaded);
                if (formation != null) BattleGridManager.It?.LoadOurFormation(formation);
                PanelPreparation.It?.OnSlotLoaded(index, true);
            }
            PanelPreparation.It?.ShowFormationPanel();
        }, _ =>
        {
            FormationLoading(DownloadFailed);
            PanelPreparation.It?.ShowFormationPanel();
        });
    }
}
