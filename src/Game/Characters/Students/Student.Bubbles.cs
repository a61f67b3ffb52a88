using System.Collections;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

// Speech bubbles: what a student says about its needs, the room it is in, queues, graduation and leaving.
public sealed partial class Student
{
    /// <summary>Marks in a bubble line: the item's name, and whether it is to be built or upgraded.</summary>
    public const string ItemMark = "@";

    public const string ActionMark = "#";

    public const string UpgradeWord = "升级";

    public const string BuildWord = "建造";

    public const string ItemNameColour = "<color=#ff0000>";

    public const string ColourEnd = "</color>";

    /// <summary>A need below this is bad, below <see cref="BadThreshold"/> worse.</summary>
    public const float BadNeed = 100f;

    /// <summary>The longest random wait before the hourly bubble.</summary>
    public const float BubbleDelayMax = 1f;

    private const int NoRoomType = -1;
    private const float FullChance = 100f;

    /// <summary>After the hourly decay: zero mood or health is said at once, anything else after a short random wait.</summary>
    public void CheckStateToShowDialog()
    {
        if (property.Mood == 0f)
        {
            ShowDialogBubble(DialogBubbleType.MoodWorst);
        }
        else if (property.Health == 0f)
        {
            ShowDialogBubble(DialogBubbleType.HealthWorst);
        }
        else if (GameManager.IsInit && IsStudentRegistered && IsListed())
        {
            StartRoutine(ShowDialogDelay());
        }
    }

    /// <summary>Waits a moment, then says how the lowest need stands as it is by then.</summary>
    public IEnumerator ShowDialogDelay()
    {
        yield return Wait.Seconds(GameRandom.Range(0f, BubbleDelayMax));
        ShowDialogBubble(NeedBubble());
    }

    /// <summary>The bubble about the lowest need: worse under 40, bad under 100, else the general line.</summary>
    public DialogBubbleType NeedBubble()
    {
        var (low, need) = LowestNeed();
        if (low > 0f && low < BadThreshold)
        {
            return DialogBubbleType.CleanWorse + (int)need;
        }

        return low >= BadThreshold && low < BadNeed ? DialogBubbleType.CleanBad + (int)need : DialogBubbleType.OtherState;
    }

    /// <summary>Says a line of the kind, when the student is registered, on screen and not held by a special event.</summary>
    public override void ShowDialogBubble(DialogBubbleType type)
    {
        if (!IsStudentRegistered || !IsInView || IsInSpecialEvent)
        {
            return;
        }

        if (PickDialogBubble(type) is { } bubble)
        {
            EventManager.OnShowObjUI.BroadCastEvent(Node, bubble);
        }
    }

    /// <summary>
    /// Chooses the line: in a room, the room type's row names the room's lowest-level item for a need and the line
    /// asks for it to be built or upgraded; otherwise, or when that item is at its top level, the kind's default
    /// row. Null when the chance roll fails or the kind has no default row.
    /// </summary>
    public DialogBubbleParameter? PickDialogBubble(DialogBubbleType type)
    {
        var rows = GameConfigManager.instance.DialogBubbleConfig;
        var room = Global.IsRoom(TargetUid) ? GameManager.GetInstance()!.GetRoom(TargetUid) : null;
        string? text = null;
        var chance = FullChance;
        var roomType = NoRoomType;
        if (IsInRoom && room != null)
        {
            roomType = GameConfigManager.instance.RoomConfig[(int)room.id].type;
            if (FindRow(rows, (int)type, roomType) is { } row
                && GameManager.GetRoomMinLevelItem(room, row.propId) is { } item && !GameManager.ItemIsMaxLv(item))
            {
                text = FillMarks(Draw(row.dialogStrings), item);
                chance = row.probit;
            }
        }

        if (text == null)
        {
            if (FindDefaultRow(rows, (int)type) is not { } fallback)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ID {0} 在表中没有找到roomType = -1 的值", type));
                return null;
            }

            text = Draw(fallback.dialogStrings);
            chance = fallback.probit;
            roomType = fallback.roomType;
        }

        if (chance < GameRandom.Range(0, 100))
        {
            return null;
        }

        return new DialogBubbleParameter(Core.Data.Config.DIALOG_SHOW_DURATION, text, roomType);
    }

    private static DialogBubbleConfig? FindRow(List<DialogBubbleConfig> rows, int id, int roomType)
    {
        foreach (var row in rows)
        {
            if (row.id == id && row.roomType == roomType)
            {
                return row;
            }
        }

        return null;
    }

    private static DialogBubbleConfig? FindDefaultRow(List<DialogBubbleConfig> rows, int id)
    {
        foreach (var row in rows)
        {
            if (row.id == id && row.roomType < 0)
            {
                return row;
            }
        }

        return null;
    }

    private static string Draw(string[]? lines) => lines is { Length: > 0 } ? lines[GameRandom.Range(0, lines.Length)] : "";

    private static string FillMarks(string text, Item item)
    {
        if (!text.Contains(ItemMark, StringComparison.Ordinal))
        {
            return text;
        }

        if (text.Contains(ActionMark, StringComparison.Ordinal))
        {
            text = text.Replace(ActionMark, item.Lv != 0 ? UpgradeWord : BuildWord, StringComparison.Ordinal);
        }

        var name = ItemNameColour + TextManager.instance.GetString(GameConfigManager.instance.ItemConfig[(int)item.id].name) + ColourEnd;
        return text.Replace(ItemMark, name, StringComparison.Ordinal);
    }

    private bool IsListed() =>
        GameManager.GetInstance()!.RoleDic.TryGetValue(RoleID.XueSheng, out var students) && students.Contains(this);
}
