using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

// The needs: gains from items, rooms, cards, building buffs and events; the hourly decay; buffs; the save record.
public sealed partial class Student
{
    /// <summary>Each active good buff adds, each active bad buff takes away, this share of a gain.</summary>
    public const float BuffGainShare = 0.1f;

    /// <summary>The hourly loss of a need, doubled while its bad buff is on.</summary>
    public const float HourlyLoss = 2f;

    public const float HourlyLossWithBuff = 4f;

    private static readonly Buff[] StudyGoods = [Buff.YuYue, Buff.JianKang];
    private static readonly Buff[] StudyBads = [Buff.JuSang, Buff.ZhongBing];

    /// <summary>A need at or above this switches its good buff on.</summary>
    public static float GoodThreshold => Config.STUDENT_PORPERTY_MAX * Config.BUFF_GOOD_THRESHOLD;

    /// <summary>A need at or below this switches its bad buff on.</summary>
    public static float BadThreshold => Config.STUDENT_PORPERTY_MAX * Config.BUFF_BAD_THRESHOLD;

    public IReadOnlyList<Buff> Buffs => _buffs;

    public bool HasBuff(Buff buff) => _buffs.Contains(buff);

    /// <summary>The need's value; 0 for a name that is none of the five.</summary>
    public float GetPropertyValue(StudentPropertyName name) => property.GetPropertyValue((int)name);

    /// <summary>What one item gives, with the cards' and the building's bonus; nothing while the item is unbuilt.</summary>
    public void PropertyAddByItem(Item item)
    {
        if (item.Lv == 0)
        {
            return;
        }

        var gains = GameDataManager.instance.GetItemRealValue(item.Uid);
        if (item.Parent is { } room)
        {
            PropertyAddition(ref gains, room);
        }

        foreach (var (id, value) in gains)
        {
            PropertyAddByItem((StudentPropertyName)id, value);
        }
    }

    public void PropertyAddByItem(uint itemUid)
    {
        PropertyAddByItem(GameManager.GetInstance()!.GetItem(itemUid));
        CheckBuff();
    }

    /// <summary>What every item of the room gives.</summary>
    public void PropertyAddByRoom(uint roomUid)
    {
        if (GameManager.GetInstance()!.GetRoom(roomUid) is { } room)
        {
            foreach (var item in room.items)
            {
                PropertyAddByItem(item);
            }
        }

        CheckBuff();
    }

    public void PropertyAddByItems(IEnumerable<uint> itemUids)
    {
        var campus = GameManager.GetInstance()!;
        foreach (var uid in itemUids)
        {
            PropertyAddByItem(campus.GetItem(uid));
        }

        CheckBuff();
    }

    /// <summary>Changes one need: a gain through the buff modifiers, a loss floored at 0; study always as a gain.</summary>
    public void PropertyAddByItem(StudentPropertyName name, float value)
    {
        if (name == StudentPropertyName.Study)
        {
            addProperty(ref property.Study, StudyGoods, StudyBads, value);
            return;
        }

        switch (name)
        {
            case StudentPropertyName.Clean:
                Change(ref property.Clean, Buff.GanJing, Buff.LaTa, value);
                break;
            case StudentPropertyName.Satiety:
                Change(ref property.Satiety, Buff.BaoShi, Buff.JiE, value);
                break;
            case StudentPropertyName.Mood:
                Change(ref property.Mood, Buff.YuYue, Buff.JuSang, value);
                break;
            case StudentPropertyName.Health:
                // Health gains are cut by serious illness, not by plain illness, which only speeds the decay.
                Change(ref property.Health, Buff.JianKang, Buff.ZhongBing, value);
                break;
        }
    }

    /// <summary>
    /// Adds the cards' bonus for the room's type and a good building buff to needs the gains already hold; needs
    /// absent from the gains never appear.
    /// </summary>
    public static void PropertyAddition(ref Dictionary<int, float> gains, Room room)
    {
        var card = CardSystem.GetProperty(GameConfigManager.instance.GetRoomType(room.id));
        if (gains.ContainsKey((int)card.name))
        {
            gains[(int)card.name] += card.value;
        }

        if (room.Parent is { IsBuffed: true } building && BuffedNeed(building.BuffType) is var need and >= 0
            && gains.ContainsKey(need))
        {
            gains[need] += building.BuffValue;
        }
    }

    public void addProperty(ref float need, Buff good, Buff bad, float value) => addProperty(ref need, [good], [bad], value);

    /// <summary>The capped gain: each active good buff adds a tenth of it, each active bad one takes a tenth away.</summary>
    public void addProperty(ref float need, IReadOnlyList<Buff> goods, IReadOnlyList<Buff> bads, float value)
    {
        var g = CountActive(goods);
        var b = CountActive(bads);
        need = MathF.Min(need + (value + (g * value * BuffGainShare) - (b * value * BuffGainShare)), Config.STUDENT_PORPERTY_MAX);
        updateSaveData();
    }

    /// <summary>The floored loss: <paramref name="debuffReduce"/> while the bad buff is on, else <paramref name="normalReduce"/>.</summary>
    public void reduceProperty(ref float need, Buff bad, float normalReduce, float debuffReduce)
    {
        need -= HasBuff(bad) ? debuffReduce : normalReduce;
        if (need <= 0f)
        {
            need = 0f;
        }

        updateSaveData();
    }

    /// <summary>One game hour of ageing; called by the clock for every registered student.</summary>
    public void PropertyReduceByHour()
    {
        var rubbish = Config.RubbishFactor;
        reduceProperty(ref property.Clean, Buff.LaTa, HourlyLoss * rubbish, HourlyLossWithBuff * rubbish);
        reduceProperty(ref property.Satiety, Buff.JiE, HourlyLoss, HourlyLossWithBuff);
        reduceProperty(ref property.Mood, Buff.JuSang, HourlyLoss, HourlyLossWithBuff);
        reduceProperty(ref property.Health, Buff.ShengBing, HourlyLoss, HourlyLossWithBuff);
        CheckBuff();
        CheckStateToShowDialog();
        CountDownHourLimits();
    }

    /// <summary>Switches the buffs from the needs as they stand.</summary>
    public void CheckBuff()
    {
        ChangeBuff(property.Clean, Buff.GanJing, Buff.LaTa);
        ChangeBuff(property.Satiety, Buff.BaoShi, Buff.JiE);
        ChangeBuff(property.Mood, Buff.YuYue, Buff.JuSang);
        ChangeBuff(property.Health, Buff.JianKang, Buff.ShengBing);
        SetBuff(Buff.BengKui, property.Mood == 0f);
        SetBuff(Buff.ZhongBing, property.Health == 0f);

        // The panel keeps one mood icon per student and turns a second request away.
        var (low, need) = LowestNeed();
        if (low < BadNeed)
        {
            EventManager.OnShowObjUI.BroadCastEvent(Node, new ExpressionParameter(this, need));
        }
    }

    public void ChangeBuff(float value, Buff good, Buff bad)
    {
        SetBuff(good, value >= GoodThreshold);
        SetBuff(bad, value <= BadThreshold);
    }

    public void addBuff(Buff buff)
    {
        if (!_buffs.Contains(buff))
        {
            _buffs.Add(buff);
        }
    }

    public void removeBuff(Buff buff) => _buffs.Remove(buff);

    /// <summary>The lowest of clean, fed, mood and health and which it is; equal values go to the earlier need.</summary>
    public (float Value, StudentPropertyName Need) LowestNeed()
    {
        var value = property.Clean;
        var need = StudentPropertyName.Clean;
        for (var id = 1; id <= (int)StudentPropertyName.Health; id++)
        {
            var v = property.GetPropertyValue(id);
            if (v < value)
            {
                value = v;
                need = (StudentPropertyName)id;
            }
        }

        return (value, need);
    }

    /// <summary>
    /// Writes the needs into the save under the student's bed. A student without a bed (a newcomer, a graduate,
    /// a drop-out) has no record, and the tutorial's first step keeps the save untouched.
    /// </summary>
    public void updateSaveData()
    {
        if (RegisterPointUid == 0 || GameDataManager.instance.GetGuideStepId() == GuideFirstStep)
        {
            return;
        }

        GameDataManager.instance.UpdateStudentData(RegisterPointUid, property.ToArray(), Sex);
    }

    public StudentData GetStudentData() => new() { registerUid = RegisterPointUid, property = property.ToArray(), sex = Sex };

    private static int BuffedNeed(SpecialAwardType type) => type switch
    {
        SpecialAwardType.CleanBuff => 0,
        SpecialAwardType.SatietyBuff => 1,
        SpecialAwardType.MoodBuff => 2,
        SpecialAwardType.HealthBuff => 3,
        SpecialAwardType.StudyBuff => 4,
        _ => -1,
    };

    private void Change(ref float need, Buff good, Buff bad, float value)
    {
        if (value > 0f)
        {
            addProperty(ref need, good, bad, value);
        }
        else
        {
            reduceProperty(ref need, Buff.NoBuff, MathF.Abs(value), MathF.Abs(value));
        }
    }

    private int CountActive(IReadOnlyList<Buff> buffs)
    {
        var n = 0;
        for (var i = 0; i < buffs.Count; i++)
        {
            n += HasBuff(buffs[i]) ? 1 : 0;
        }

        return n;
    }

    private void SetBuff(Buff buff, bool on)
    {
        if (on)
        {
            addBuff(buff);
        }
        else
        {
            removeBuff(buff);
        }
    }
}
