using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Trial;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>The trial offer: three trial rooms with their gains and prices; one room per button, all three for an advert, or no thanks.</summary>
public sealed class TiYanWnd : TrialWindow, IRewardAdCallBack
{
    public const string RoomNameKey = "text_2415";
    public const string RoomIconFolder = "Image/RoomIcon/";

    /// <summary>The advert button passes this: every offered room.</summary>
    public const int AllRooms = -1;

    /// <summary>Gains one room card shows at most; the line after them holds the price.</summary>
    public const int MaxGains = 3;

    public Label? title { get; set; }

    public Label? desc { get; set; }

    public Button? button1 { get; set; }

    public Button? button2 { get; set; }

    public Button? button3 { get; set; }

    public Button? closeBtn { get; set; }

    public Button? adbBtn { get; set; }

    public List<TiYanComponent> proItem { get; } = [];

    /// <summary>One per need, in need order Clean, Satiety, Mood, Health, Study.</summary>
    public List<TiYanProDomains> proDomains { get; } = [];

    /// <summary>Bound to the pop-up's show: fills one card per offered room.</summary>
    public void OnShow()
    {
        var rooms = ExperienceDataMgr.instance.RoomProperty;
        for (var b = 0; b < rooms.Count && b < proItem.Count; b++)
        {
            Fill(proItem[b], rooms[b]);
        }
    }

    public void Choose(int index)
    {
        ExperienceDataMgr.instance.StartTiYan(index);
        Hide();
    }

    public void OnClose()
    {
        ExperienceDataMgr.instance.State = ExperienceState.Success;
        Hide();
    }

    public void WatchAd() => AdManager.GetInstance().ShowRewardAd(this);

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        NetworkManager.GetInstance().PostAD((int)AdType.TiYanAll, 1, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.TiYanAll);
        Choose(AllRooms);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.TiYanAll, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);

    protected override void Start()
    {
        button1?.OnClick.AddListener(() => Choose(0));
        button2?.OnClick.AddListener(() => Choose(1));
        button3?.OnClick.AddListener(() => Choose(2));
        closeBtn?.OnClick.AddListener(OnClose);
        adbBtn?.OnClick.AddListener(WatchAd);
    }

    /// <summary>
    /// Writes one card: its gains from the first line on and its price on the last. Gain lines the room does not
    /// use are cleared and hidden, so a card never keeps the gains of an earlier offer's room.
    /// </summary>
    private void Fill(TiYanComponent card, RoomPro room)
    {
        if (GameConfigManager.instance.RoomConfig.TryGetValue(room.id, out var row))
        {
            card.name?.Text = string.Format(TextManager.instance.GetString(RoomNameKey), TextManager.instance.GetString(row.name));
            card.icon?.Sprite = Assets.Exists(RoomIconFolder + room.id) ? Assets.Load<Sprite>(RoomIconFolder + room.id) : card.icon.Sprite;
        }

        var i = 0;
        for (var j = 0; j < room.pro.Length && j < proDomains.Count && i < MaxGains && i < card.pros.Count - 1; j++)
        {
            if (room.pro[j] <= 0)
            {
                continue;
            }

            var line = card.pros[i];
            line.root?.SetActive(true);
            line.icon?.Sprite = proDomains[j].icon;
            line.name?.Text = TextManager.instance.GetString(proDomains[j].name);
            line.value?.Text = "+" + room.pro[j];
            i++;
        }

        for (; i < card.pros.Count - 1; i++)
        {
            var unused = card.pros[i];
            unused.root?.SetActive(false);
            unused.icon?.Sprite = null;
            unused.name?.Text = "";
            unused.value?.Text = "";
        }

        if (card.pros.Count > 0)
        {
            // The price keeps the last line, with the scene's coin and caption.
            var line = card.pros[^1];
            line.root?.SetActive(true);
            line.value?.Text = "+" + room.price;
        }
    }
}
