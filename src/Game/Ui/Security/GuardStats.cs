using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Ui.Security;

/// <summary>A guard kind's figures at a level: strength, rest and prices, as the pop-ups show and charge them.</summary>
public static class GuardStats
{
    public static float Strength(AnBaoRoleConfig c, int level) => c.ability1 + (c.ability1Add * (level - 1));

    public static float RestSeconds(AnBaoRoleConfig c, int level) => c.ability2 - (c.ability2Add * (level - 1));

    public static float UpgradePrice(AnBaoRoleConfig c, int level) => c.lvUpCost + (c.lvUpCostAdd * (level - 1));

    /// <summary>The rest as minutes and seconds, in words ("9分0秒") or as a clock ("09:00").</summary>
    public static string Time(float seconds, bool isWord) => TimeUtil.TimeFormatToMinSeconds((long)MathF.Floor(MathF.Max(seconds, 0f)), isWord);
}
