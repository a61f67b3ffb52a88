using System.Globalization;
using System.Text.Json;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Reports;
using Entry = Quadrangle.Game.Services.Reports.NetworkManager.UserBehaviorData;

namespace Quadrangle.Game.Services.Behaviour;

/// <summary>
/// The behaviour log of a newly arrived player: what they buy, upgrade, watch and claim, kept in a buffer that is
/// mirrored into the preferences after every change and uploaded to the report server. Only a New player's log is
/// sent; an Old player records nothing; until the server has said which, entries pile up and wait.
/// </summary>
public sealed partial class UserBehavior : SingletonBase<UserBehavior>
{
    public const string DataKey = "PlayerBehavior";
    public const string NewUserKey = "IsNewUser";

    /// <summary>The tutorial step of a player who has not started it yet.</summary>
    private const int FirstGuideStep = 1;

    private const int SwitchOn = 1;

    private List<Entry> _dataList = [];

    static UserBehavior() => Runtime.OnReset(() =>
    {
        State = UserState.UnKown;
        IsNetWorkeSwitch = false;
    });

    /// <summary>The entry kinds, their numbers as sent.</summary>
    public enum UserBehaviorType
    {
        FirstUpload = 0,
        UnlockMap = 1,
        BuyBuilding = 2,
        BuyRoom = 3,
        LvUpItem = 4,
        OpenAdUI = 5,
        CloseAdUI = 6,
        WatchAd = 7,
        GetTaskAward = 8,
        GetCardBox = 9,
        CostDiamond = 10,
        SpecialEvent = 11,
    }

    /// <summary>Whether the player counts as new for the log; settled by the report server's parameter answer.</summary>
    public enum UserState
    {
        UnKown = 0,
        New = 1,
        Old = 2,
    }

    /// <summary>The player's state for this process; unknown until the parameter answer arrives.</summary>
    public static UserState State { get; set; }

    /// <summary>The server's switch for this log, as last answered.</summary>
    public static bool IsNetWorkeSwitch { get; set; }

    /// <summary>The entries waiting for upload, oldest first.</summary>
    public IReadOnlyList<Entry> Entries => _dataList;

    /// <summary>
    /// Settles the player's state from the server's switch: on, a stored state stays for good and an unsettled one
    /// becomes New for a player still at the first tutorial step, else Old; off, the player is Old from now on.
    /// </summary>
    public static void SettleState(int switchValue)
    {
        var preferences = DataStore.Preferences;
        IsNetWorkeSwitch = switchValue == SwitchOn;
        if (!IsNetWorkeSwitch)
        {
            State = UserState.Old;
            preferences.SetInt(NewUserKey, (int)UserState.Old);
            return;
        }

        State = (UserState)preferences.GetInt(NewUserKey, (int)UserState.UnKown);
        if (State == UserState.UnKown)
        {
            State = GameDataManager.instance.GetGuideStepId() == FirstGuideStep ? UserState.New : UserState.Old;
            preferences.SetInt(NewUserKey, (int)State);
        }
    }

    /// <summary>Appends one entry of <paramref name="type"/> and stores the buffer; an Old player records nothing.</summary>
    public void appendData(UserBehaviorType type, string dataStr)
    {
        if (State == UserState.Old)
        {
            return;
        }

        var timestamp = WallClock.UnixMilliseconds;
        var entry = new Entry(timestamp, OnlineSeconds(), (int)type, dataStr);
        Log.Info("时间戳:" + timestamp.ToString(CultureInfo.InvariantCulture));
        _dataList.Add(entry);
        SaveData();
    }

    /// <summary>Writes the buffer under "PlayerBehavior"; nothing is written for an Old player.</summary>
    public void SaveData()
    {
        if (State != UserState.Old)
        {
            DataStore.Preferences.SetString(DataKey, JsonSerializer.Serialize(_dataList, ReportJson.Wire.ListUserBehaviorData));
        }
    }

    /// <summary>
    /// Offers the buffer for upload: a debug build empties it, an Old player's is dropped, a New player's is posted
    /// unless an upload is in flight; the entries sent leave the buffer only once the server has taken them.
    /// </summary>
    public void SendData()
    {
        try
        {
            if (Global.IsDebug)
            {
                _dataList.Clear();
                SaveData();
                return;
            }

            if (State == UserState.Old)
            {
                _dataList.Clear();
                return;
            }

            var network = NetworkManager.GetInstance();
            if (State != UserState.New || network.IsPostingUserBehavior || _dataList.Count == 0)
            {
                return;
            }

            var sent = _dataList.ToArray();
            network.PostUserBehavior(sent, () => RemoveSent(sent));
        }
        catch (Exception e) when (e is InvalidOperationException or JsonException or NotSupportedException)
        {
            Log.Warning($"The behaviour log could not be offered and is discarded ({e.Message})");
            DataStore.Preferences.SetString(DataKey, "");
            _dataList = [];
        }
    }

    protected override void Init()
    {
        if (State == UserState.Old)
        {
            return;
        }

        var stored = DataStore.Preferences.GetString(DataKey);
        if (stored.Length == 0)
        {
            appendData(UserBehaviorType.FirstUpload, "");
            return;
        }

        if (ReadStored(stored) is { } entries)
        {
            _dataList = entries;
            return;
        }

        Log.Warning("The stored behaviour log could not be read and starts again empty");
        DataStore.Preferences.SetString(DataKey, "");
    }

    private static List<Entry>? ReadStored(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, ReportJson.Wire.ListUserBehaviorData);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The clock's total online seconds, to the nearest whole second with halves to even.</summary>
    private static int OnlineSeconds()
    {
        var online = TimeManager.HasInstance()
            ? TimeManager.GetInstance().OnlineTime
            : DataStore.Preferences.GetFloat(TimeManager.OnlineTimeKey, 0f);
        return (int)MathF.Round(online, MidpointRounding.ToEven);
    }

    // Entries appended while the upload was in flight come after the sent ones and stay for the next upload.
    private void RemoveSent(Entry[] sent)
    {
        foreach (var entry in sent)
        {
            _dataList.Remove(entry);
        }

        SaveData();
    }
}
