using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Core.Framework;

/// <summary>The game-wide draws of special events and security incidents.</summary>
public static partial class Global
{
    private const float SpecialEventGapMin = 120f;
    private const float SpecialEventGapMax = 200f;
    private const float IncidentGapBase = 600f;
    private const float IncidentGapMin = 180f;
    private const float IncidentAbilityStep = 20f;
    private const float IncidentLevelSpread = 1.5f;
    private const float AbilitySkillFactor = 1.5f;

    /// <summary>Good below half of a draw from 0 to 100, bad otherwise.</summary>
    public static SpecialEventType GetSpecialEventType() =>
        GameRandom.Range(0f, 100f) < Config.SPECIAL_GOOD_PROB ? SpecialEventType.Good : SpecialEventType.Bad;

    /// <summary>Seconds of quiet before the next special event.</summary>
    public static float SpecialEventInterval() => GameRandom.Range(SpecialEventGapMin, SpecialEventGapMax);

    /// <summary>Seconds until the next security incident: 0 without a guard, shorter the more guards there are.</summary>
    public static float GetAnBaoEventInterval()
    {
        var guards = GameDataManager.instance.GetAnBaoDataList();
        if (guards == null || guards.Count == 0)
        {
            return 0f;
        }

        var r = GameRandom.Range(0.5f, 1f);
        return MathF.Max(MathF.Floor(r * IncidentGapBase / MathF.Sqrt(guards.Count)), IncidentGapMin);
    }

    /// <summary>Level of a new incident, drawn up to a bound that grows with the strongest guard's ability.</summary>
    public static int GetAnBaoEventLv()
    {
        var guards = GameDataManager.instance.GetAnBaoDataList();
        if (guards == null || guards.Count == 0)
        {
            return 1;
        }

        var roles = GameConfigManager.instance.AnBaoRoleConfigDic;
        var strongest = roles[(AnBaoID)guards[0].id].ability1;
        foreach (var guard in guards)
        {
            strongest = MathF.Max(strongest, roles[(AnBaoID)guard.id].ability1);
        }

        var bound = (int)MathF.Ceiling(MathF.Ceiling(strongest / IncidentAbilityStep) * IncidentLevelSpread);
        return GameRandom.Range(1, bound);
    }

    /// <summary>
    /// The chance that a guard settles an incident of this campus, from 0 to 1; an incident without a table row
    /// asks for no ability, so any guard settles it.
    /// </summary>
    public static float GetAnBaoEventSuccessRate(AnBaoID anBaoID, int eventId)
    {
        var data = GameDataManager.instance;
        var config = GameConfigManager.instance.AnBaoRoleConfigDic[anBaoID];
        var guard = data.GetAnBaoData((int)anBaoID) ?? throw new KeyNotFoundException($"Guard {anBaoID} is not owned.");
        var incident = FindIncident(eventId);
        if (incident == null)
        {
            return 1f;
        }

        var state = data.GetAnBaoEventData(curMapID, eventId) ?? throw new KeyNotFoundException($"Incident {eventId} is not waiting on {curMapID}.");
        var ability = config.ability1 + (config.ability1Add * (guard.lv - 1));
        if (config.skillType == (int)AnBaoSkillType.AbilityUp && GameRandom.Range(0f, 1f) <= config.skillValue / 100f)
        {
            ability *= AbilitySkillFactor;
        }

        return MathF.Min(ability / (incident.needAbility * state.lv), 1f);
    }

    private static AnBaoEventConfig? FindIncident(int eventId)
    {
        foreach (var row in GameConfigManager.instance.AnBaoEventConfigList)
        {
            if (row.id == eventId)
            {
                return row;
            }
        }

        return null;
    }
}
