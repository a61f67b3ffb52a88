using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data;

// A campus's stars follow its total item level: the first four are spread evenly over four fifths of the
// maximum, the fifth over the rest. Stars unlock the privileges of the star table.
public sealed partial class GameDataManager
{
    /// <summary>The campus's stars, 0 to 5.</summary>
    public float GetStarByMap(MapID mapID)
    {
        var a = _mapTotalLv[mapID];
        var b = _mapTotalMaxLv[mapID];
        if (a == b)
        {
            return Config.MAP_MAX_STAR_NUM;
        }

        var c = b / Config.MAP_MAX_STAR_NUM * (Config.MAP_MAX_STAR_NUM - 1);
        return a > c
            ? Config.MAP_MAX_STAR_NUM - 1 + ((float)(a - c) / (b - c))
            : (float)a / c * (Config.MAP_MAX_STAR_NUM - 1);
    }

    /// <summary>Item levels still missing for the campus's next star.</summary>
    public int GetNextStarNeedLv(MapID mapID)
    {
        var a = _mapTotalLv[mapID];
        var b = _mapTotalMaxLv[mapID];
        var c = b / Config.MAP_MAX_STAR_NUM;
        return a < (Config.MAP_MAX_STAR_NUM - 1) * c ? c - (a % c) : b - a;
    }

    /// <summary>The whole stars of the campuses whose id is below <paramref name="mapId"/>.</summary>
    public float GetTotalStar(int mapId)
    {
        var total = 0f;
        foreach (var map in _data.maps)
        {
            if (map.id < mapId)
            {
                total += MathF.Floor(GetStarByMap((MapID)map.id));
            }
        }

        return total;
    }

    /// <summary>The whole stars of the unlocked campuses.</summary>
    public float GetTotalStar()
    {
        var total = 0f;
        foreach (var map in _data.maps)
        {
            if (map.isUnLocked == 1)
            {
                total += MathF.Floor(GetStarByMap((MapID)map.id));
            }
        }

        return total;
    }

    /// <summary>
    /// The current campus's multiplier for a privilege: 1 plus the value of the first row of the star table, in
    /// table order, that the campus's whole stars have reached; 1 when none has.
    /// </summary>
    public float GetStarBuffFactor(StarAwardsType type)
    {
        var stars = MathF.Floor(GetStarByMap(Global.curMapID));
        var row = FirstReachedPrivilege(type, stars);
        if (row == null)
        {
            return 1f;
        }

        if (type != StarAwardsType.CustomerFrequencyCurMap)
        {
            return 1f + row.addValue;
        }

        // The campus's own visitor privilege builds on the general one.
        var general = FirstReachedPrivilege(StarAwardsType.CustomerFrequency, stars);
        return (general == null ? 1f : 1f + general.addValue) * (1f + row.addValue);
    }

    private static StarPrivilegeConfig? FirstReachedPrivilege(StarAwardsType type, float stars)
    {
        var map = (int)Global.curMapID;
        foreach (var row in GameConfigManager.instance.StarPrivilegeConfigs)
        {
            if (row.addType == (int)type && row.map == map && row.starCount <= stars)
            {
                return row;
            }
        }

        return null;
    }
}
