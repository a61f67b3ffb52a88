using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Trial;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Tests.Trial;

/// <summary>The trip on the trial campus: the car's round, the visitors' tours and the way home.</summary>
public sealed class TrialCampusTests : TrialCampusFixture
{
    [Fact]
    public void ProbeTheTrialCampus()
    {
        for (var i = 0; i < 3; i++)
        {
            Admit();
        }

        MakeOffer();
        Trip.StartTiYan(0);
        GameManager.IsInit = false;
        Spawner.IsInit = false;
        Global.curMapID = MapID.TiYan;
        Save.ParseCurMap();
        SceneManager.LoadAsync((int)MapID.TiYan, LoadMode.Single);
        Assert.True(StepUntil(() => ExperenceGameManager.GetInstance()?.Car != null, 60f));
        var driver = ExperenceGameManager.GetInstance()!;
        Assert.True(StepUntil(() => driver.Roles.Count == 3, 20f));
        var t = 0f;
        var working = 0;
        while (Trip.State != ExperienceState.End && t < 240f)
        {
            Step(1f);
            t += 1f;
            foreach (var r in driver.Roles)
            {
                working += r.Routine is { IsWork: true } ? 1 : 0;
            }
        }

        Console.WriteLine("PROBE end at " + t + " working " + working + " room " + Trip.m_CurRoom);
        Assert.Equal(ExperienceState.End, Trip.State);
    }
}
