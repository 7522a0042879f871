using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>
/// The question before 退出 leaves a running battle: yes leaves as the button always did, no goes back
/// to the fight. A battle that ends while it is open takes it away; the settlement speaks then.
/// </summary>
public sealed class QuitQuestion : Component
{
    public const string Question = "确定要退出这场战斗吗？\n退出不算胜利，阵亡士兵花掉的军费也不会退还。";

    protected internal override void Awake()
    {
        gameObject.FindDeep("QuitYes")?.GetComponent<Button>()?.onClick.AddListener(Leave);
        gameObject.FindDeep("QuitNo")?.GetComponent<Button>()?.onClick.AddListener(Hide);
        Hide();
    }

    public bool shown => gameObject.activeSelf;

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    private void Leave()
    {
        Hide();
        BattleData.ReturnScene();
    }

    protected internal override void Update()
    {
        if (PanelState.It is { settlementShown: true }) Hide();
    }
}
