/*
 * Checks EffectManager's night shading, its pooled particles with their delayed credit callbacks,
 * and the green highlight on upgradable items. Manager registers two particle templates and fills
 * the material and path maps before the component wakes, and the tests drive it by calls and by
 * counted frames. A credit is the callback passed to PlayParticle; the tests count how often and
 * when it runs, because a lost or doubled call would change the player's money. The three
 * materials are fields so that a test can read what the manager did to them.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Tests.Core;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.World.Services;

public sealed class EffectManagerTests : CoreTest
{
    private const string FlyInPath = "Test/Effects/FlyIn";
    private const string CoinsPath = "Test/Effects/Coins";
    /// <summary>
    /// The glow starts 0.5 s after the effect and ends at 0.9 s; the frame counts in the fly-in
    /// test are chosen around these two times.
    /// </summary>
    private const float GlowDelay = 0.5f;
    private const float GlowDuration = 0.4f;

    private readonly Material _solid = new("Solid");
    private readonly Material _hard = new("Wall");
    private readonly Material _halfHard = new("Lamp");

    /// <summary>
    /// Only UIMoney and ObjectMoney get a path, which leaves UICard as the name without a template.
    /// The materials are new for each test, so shading set in one does not reach another.
    /// </summary>
    private EffectManager Manager()
    {
        Templates.Register(FlyInPath, p =>
        {
            var root = new Node("FlyIn", p);
            // Nothing plays on start, so the effect's timing begins with PlayParticle and not when
            // the template is built.
            root.AddComponent<ParticleSystem>().PlayOnStart = false;
            new Node(EffectManager.BurstChild, root).AddComponent<ParticleSystem>().PlayOnStart = false;
            var glow = new Node(EffectManager.GlowChild, root).AddComponent<ParticleSystem>();
            glow.PlayOnStart = false;
            glow.StartDelay = GlowDelay;
            glow.Duration = GlowDuration;
            return root;
        });
        Templates.Register(CoinsPath, p =>
        {
            var root = new Node("Coins", p);
            var own = root.AddComponent<ParticleSystem>();
            own.PlayOnStart = false;
            own.Duration = 1f;
            return root;
        });
        var node = new Node("Effects");
        // The node stays inactive until the maps are filled, so the component does not wake up
        // with empty ones.
        node.SetActive(false);
        var manager = node.AddComponent<EffectManager>();
        manager.GreenLvItemMaterial = new Material("Green");
        manager.MaterialMaps.Add(new(EffectManager.MaterialType.LvUpItem, [_solid]));
        manager.MaterialMaps.Add(new(EffectManager.MaterialType.Hard, [_hard]));
        manager.MaterialMaps.Add(new(EffectManager.MaterialType.HalfHard, [_halfHard]));
        manager.ParticleMaps.Add(new(ParticleName.UIMoney, FlyInPath));
        manager.ParticleMaps.Add(new(ParticleName.ObjectMoney, CoinsPath));
        node.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Shading is 1.5 at night and 0 by day, and moves in a straight line during the hours from 6
    /// and from 18. At 6:30 half the hour is gone, which gives 1.5 × 30 / 60 = 0.75; at 7:00 it
    /// reaches 0.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 1.5f)]
    [InlineData(6, 30, 0.75f)]
    [InlineData(7, 0, 0f)]
    [InlineData(17, 59, 0f)]
    [InlineData(18, 30, 0.75f)]
    [InlineData(19, 0, 1.5f)]
    [InlineData(5, 59, 1.5f)]
    public void NightShadingFollowsTheClock(int hour, int minute, float expected) =>
        Assert.Equal(expected, EffectManager.DayNightValue(hour, minute), 4);

    /// <summary>
    /// Hard materials get the full value and half-hard ones a fifth of it: 1.5 / 5 = 0.3.
    /// </summary>
    [Fact]
    public void HalfHardMaterialsTakeAFifthOfTheShading()
    {
        var manager = Manager();
        manager.setDayToNight(1.5f);
        Assert.Equal(1.5f, _hard.GetFloat(EffectManager.DayToNightParameter), 4);
        Assert.Equal(0.3f, _halfHard.GetFloat(EffectManager.DayToNightParameter), 4);
        Assert.True(EffectManager.IsInit);
    }

    [Fact]
    public void AFlyInCreditsAtTheGlowAndReturnsToThePoolAfterIt()
    {
        var manager = Manager();
        var credits = 0;
        manager.PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => credits++);
        // The second play overlaps the first, so the pool cannot reuse the first effect and must
        // hold two.
        manager.PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => credits++);
        Assert.Equal(2, manager.Node.Children.Count);

        // 27 frames are 0.45 s, just short of the glow; the next 5 bring it to 0.53 s, past the
        // 0.5 s delay.
        Frames(27, 1f / 60f);
        Assert.Equal(0, credits);
        Frames(5, 1f / 60f);
        Assert.Equal(2, credits);

        // The total is now 62 frames, about 1.03 s, so the glow has ended at 0.9 s and both
        // effects must be inactive again.
        Frames(30, 1f / 60f);
        foreach (var child in manager.Node.Children)
        {
            Assert.False(child.ActiveSelf);
        }

        // A third play must reuse an idle effect, so the child count stays at 2.
        manager.PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, null);
        Assert.Equal(2, manager.Node.Children.Count);
    }

    [Fact]
    public void CoinsAboveAnObjectCreditAfterAFifthOfASecond()
    {
        var manager = Manager();
        var credits = 0;
        manager.PlayParticle(ParticleName.ObjectMoney, Vector3.One, Vector3.Zero, Vector3.Zero, () => credits++);
        // 10 frames are 0.17 s and 13 are 0.22 s, which puts the credit at 0.2 s between them.
        Frames(10, 1f / 60f);
        Assert.Equal(0, credits);
        Frames(3, 1f / 60f);
        Assert.Equal(1, credits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACreditOnItsWayRunsOnceBeforeTheGameSuspends(bool quit)
    {
        var manager = Manager();
        var credits = 0;
        var creditedBeforeSave = false;
        // These handlers are added after the manager is active and stand for the save: the credit
        // has to be counted by the time they run, or the saved money would lack it.
        Application.Paused += _ => creditedBeforeSave = credits == 1;
        Application.Quitting += () => creditedBeforeSave = credits == 1;
        manager.PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => credits++);
        Frames(5);

        if (quit)
        {
            Application.Quit();
        }
        else
        {
            Application.SetPaused(true);
            Application.SetPaused(false);
        }

        Assert.True(creditedBeforeSave);
        // Further frames give the effect time to reach its glow, where a credit still pending
        // would run again and make the count 2.
        Frames(120);
        Assert.Equal(1, credits);
        Assert.Equal(0, manager.PendingCreditCount);
    }

    [Fact]
    public void ANameWithoutATemplatePlaysNothingAndCreditsNothing()
    {
        var manager = Manager();
        var credits = 0;
        ExpectedErrors = 1;
        manager.PlayParticle(ParticleName.UICard, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => credits++);
        Frames(120);
        Assert.Equal(0, credits);
        Assert.Contains(Logged, l => l.Message.Contains("没有找到该粒子:UICard", StringComparison.Ordinal));
    }

    /// <summary>
    /// An item turns green only if its material belongs to the LvUpItem list, so the lamp keeps its
    /// own. Both desks share a node name, which is the key the remembered materials are kept under.
    /// </summary>
    [Fact]
    public void GreenRemembersTheFirstMaterialsPerRendererNameAndRestoresThem()
    {
        var manager = Manager();
        var first = new Node("Desk").AddComponent<MeshRenderer>();
        // The clone is a different object with a suffixed name, so it can be recognised only by
        // name and not by reference.
        first.Material = _solid.Clone("Solid (Blink)");
        var second = new Node("Desk").AddComponent<MeshRenderer>();
        second.Material = _solid;
        var lamp = new Node("Lamp").AddComponent<MeshRenderer>();
        lamp.Material = _halfHard;

        manager.Green(first);
        manager.Green(second);
        manager.Green(lamp);
        Assert.Same(manager.GreenLvItemMaterial, first.Material);
        Assert.Same(manager.GreenLvItemMaterial, second.Material);
        Assert.Same(_halfHard, lamp.Material);

        manager.StopGreen(second);
        Assert.Same(_solid, second.Material);
        // An empty list counts as upgradable.
        Assert.True(manager.isLvUpMaterial([]));
        // The suffixed name still finds the listed material, while the unknown name adds nothing
        // to the result.
        Assert.Equal([_solid], manager.getLvUpMaterialByName(["Solid (Blink)", "Glass"]));
    }
}
