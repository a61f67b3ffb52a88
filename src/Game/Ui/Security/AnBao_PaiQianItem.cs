/*
 * Shows one guard as a row that its dispatch list binds with Init and redraws with UpdateUI. The
 * free, resting or out state is not stored here but worked out from the guard's rest time and its
 * current incident at each redraw. Tick keeps a shown row current, cheaply while the rest counts
 * down and by a full UpdateUI otherwise. A click goes to the parent list with this row's Index,
 * while the advert button passes the row itself as callback, so the advert's outcome returns
 * through WatchSuccess or WatchFailed.
 */
using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Ui.Security;

/// <summary>One owned guard in the dispatch list: picture, name, strength, and whether it is free, resting or out; a resting guard's rest can be skipped by advert.</summary>
public sealed class AnBao_PaiQianItem : Component, IRewardAdCallBack
{
    public const string IconFolder = "Image/AnBaoSmallIcon/";
    public const string RestWord = "休息:";

    public Image? checkImg;
    public Image? headImg;
    public Label? nameText;
    public Label? abilityText;

    /// <summary>Shown while the guard is free.</summary>
    public Node? state1Go;

    /// <summary>Shown while it rests.</summary>
    public Node? state2Go;

    /// <summary>Shown while it is out on an incident.</summary>
    public Node? state3Go;

    public Label? cdTimeText;
    public Button? adButton;

    /// <summary>The row's own button: selects it.</summary>
    public Button? _selfButton;

    private AnBao_PaiQian? _parent;
    /// <summary>
    /// The last whole second written to the label; rows pass 0 or more, so -1 lets the first write
    /// through.
    /// </summary>
    private int _shownRest = -1;
    private float _shownStrength = -1f;

    public int anBaoId { get; private set; }

    /// <summary>
    /// Compared with the parent's CheckedAnBaoIdx to show the check mark, and sent back to it on a
    /// click.
    /// </summary>
    public int Index { get; private set; }

    /// <summary>The guard's strength at its level now.</summary>
    public float Strength
    {
        get
        {
            var config = GameConfigManager.instance.AnBaoRoleConfigDic[(AnBaoID)anBaoId];
            // A guard without data counts as level 1. With ability1 10 and ability1Add 2, level 3
            // gives 10 + 2 * 2 = 14.
            return GuardStats.Strength(config, GameDataManager.instance.GetAnBaoData(anBaoId)?.lv ?? 1);
        }
    }

    public void Init(AnBao_PaiQian parent, int id, int index)
    {
        _parent = parent;
        anBaoId = id;
        Index = index;
        if (headImg != null)
        {
            var path = IconFolder + id.ToString(CultureInfo.InvariantCulture);
            // A missing picture clears the sprite, so a row bound again does not keep the previous
            // guard's face.
            headImg.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        }

        if (nameText != null)
        {
            nameText.Text = GameConfigManager.instance.AnBaoRoleConfigDic[(AnBaoID)id].name ?? "";
        }
    }

    public void UpdateUI()
    {
        checkImg?.Node.SetActive(_parent != null && _parent.CheckedAnBaoIdx == Index);
        var strength = Strength;
        if (abilityText != null && strength != _shownStrength)
        {
            _shownStrength = strength;
            abilityText.Text = strength.ToString("0.##", CultureInfo.InvariantCulture);
        }

        var rest = GameDataManager.instance.GetAnBaoData(anBaoId)?.cdTime ?? 0f;
        // Without a manager, without a guard of this kind or with event id 0, the guard counts as
        // not busy.
        var busy = AnBaoEventManager.GetInstance()?.FindGuardOfKind(anBaoId) is { anBaoEventId: not 0 };
        // At most one state shows, and rest wins: a guard with 12 seconds left shows as resting
        // even while busy.
        state1Go?.SetActive(rest <= 0f && !busy);
        state2Go?.SetActive(rest > 0f);
        state3Go?.SetActive(rest <= 0f && busy);
        adButton?.Node.SetActive(rest > 0f);
        if (rest > 0f)
        {
            SetTimeText((int)rest);
        }
    }

    /// <summary>Every frame while shown: a resting row counts down; any other is redrawn, so a rested guard turns free at once.</summary>
    public void Tick()
    {
        var rest = GameDataManager.instance.GetAnBaoData(anBaoId)?.cdTime ?? 0f;
        // If a rest begins while the row shows another state, state2Go is still inactive, so this
        // falls through to UpdateUI, which switches the state.
        if (rest > 0f && state2Go is { ActiveSelf: true })
        {
            SetTimeText((int)rest);
            return;
        }

        UpdateUI();
    }

    public void SetTimeText(int cdTime)
    {
        // Rests of 95.7 and 95.1 both arrive as 95, so the text is rebuilt only when the whole
        // second changes.
        if (cdTime == _shownRest || cdTimeText == null)
        {
            return;
        }

        _shownRest = cdTime;
        cdTimeText.Text = RestWord + GuardStats.Time(cdTime, false);
    }

    /// <summary>
    /// Ends the rest in the guard's data and reports the view; nothing is redrawn here, as the next
    /// Tick reads the rest again.
    /// </summary>
    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (GameDataManager.instance.GetAnBaoData(anBaoId) is { } guard)
        {
            guard.cdTime = 0f;
        }

        NetworkManager.GetInstance().PostAD((int)AdType.AnBaoCDTimeClear, AdManager.RewardedReportType, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.AnBaoCDTimeClear);
    }

    /// <summary>
    /// The rest stays as it was; only the failure and its codes are reported.
    /// </summary>
    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.AnBaoCDTimeClear, AdManager.RewardedReportType, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);

    protected override void Awake()
    {
        adButton?.OnClick.AddPersistentListener(() => AdManager.GetInstance().ShowRewardAd(this));
        // Index and _parent are read at the click, so a later Init needs no new wiring.
        _selfButton?.OnClick.AddPersistentListener(() => _parent?.UpdateUI(Index));
    }
}
