/*
 * Checks how the hour of the day sets the shared lighting. DayLight.Apply writes its result into
 * the static Lighting values, so each test applies an hour, copies what it needs and only then
 * applies the next. The tests compare chosen hours, hours outside the day, and small steps through
 * a whole day.
 */
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>The light over a day: bright noon, warm dusk, deep blue night with glowing windows, and no jumps.</summary>
public sealed class DayLightTests : EngineTest
{
    [Fact]
    public void Noon_dusk_and_night_each_have_their_own_look()
    {
        DayLight.Apply(12f);
        var noon = (Sun: Lighting.SunColor, Lighting.Ambient, Lighting.Night);
        DayLight.Apply(18f);
        var dusk = (Sun: Lighting.SunColor, Lighting.Ambient, Lighting.Night);
        DayLight.Apply(0f);
        var night = (Sun: Lighting.SunColor, Lighting.Ambient, Sky: Lighting.Sky, Lighting.Night);

        Assert.Equal(0f, noon.Night);
        Assert.True(noon.Ambient.G > night.Ambient.G * 1.5f, "noon is far brighter than midnight");
        // Red minus blue serves as the measure of warmth.
        Assert.True(dusk.Sun.R - dusk.Sun.B > noon.Sun.R - noon.Sun.B + 0.2f, "the dusk sun is warmer than the noon one");
        Assert.Equal(1f, night.Night);
        Assert.True(night.Sky.B > night.Sky.R * 2f && night.Ambient.B > night.Ambient.R * 1.5f, "night is deep blue");
        Assert.True(Lighting.SunDirection.Y < -0.5f, "the light always comes from well above");
    }

    /// <summary>
    /// Hours repeat every 24 in both directions: 25 is 1, -6 is 18 and 48 is 0.
    /// </summary>
    [Theory]
    [InlineData(25f, 1f)]
    [InlineData(-6f, 18f)]
    [InlineData(48f, 0f)]
    public void Hours_wrap_round_the_day(float hour, float same)
    {
        DayLight.Apply(same);
        var expected = (Lighting.SunColor, Lighting.Ambient, Lighting.Sky, Lighting.Night, Lighting.SunDirection);
        DayLight.Apply(hour);
        var actual = (Lighting.SunColor, Lighting.Ambient, Lighting.Sky, Lighting.Night, Lighting.SunDirection);

        // Colours are compared as bytes, so tiny float differences from wrapping the hour do not
        // count.
        Assert.Equal(expected.Item1.ToBytes(), actual.Item1.ToBytes());
        Assert.Equal(expected.Item2.ToBytes(), actual.Item2.ToBytes());
        Assert.Equal(expected.Item3.ToBytes(), actual.Item3.ToBytes());
        Assert.Equal(expected.Item4, actual.Item4, 4);
        Assert.True((expected.Item5 - actual.Item5).Length() < 1e-4f);
    }

    [Fact]
    public void The_light_changes_smoothly_through_the_whole_day_and_past_midnight()
    {
        const float Step = 0.05f;
        // Starts just before midnight, at 23.95, so that the first comparison already crosses the
        // wrap.
        DayLight.Apply(-Step);
        var before = Snapshot();
        for (var hour = 0f; hour <= 24f; hour += Step)
        {
            DayLight.Apply(hour);
            var now = Snapshot();
            for (var i = 0; i < now.Length; i++)
            {
                // One step is three minutes, and no value may move by 0.05 or more within it.
                Assert.True(MathF.Abs(now[i] - before[i]) < 0.05f, $"a jump at hour {hour:F2} in value {i}");
            }

            before = now;
        }
    }

    /// <summary>
    /// The order fixes the index in the failure message: 0 to 8 are the sun, ambient and sky
    /// colours, 9 is Night, 10 ShadowStrength and 11 to 13 the sun direction. Each call returns a
    /// new array, so the earlier snapshot survives the next Apply.
    /// </summary>
    private static float[] Snapshot()
    {
        var s = Lighting.SunColor;
        var a = Lighting.Ambient;
        var k = Lighting.Sky;
        var d = Lighting.SunDirection;
        return [s.R, s.G, s.B, a.R, a.G, a.B, k.R, k.G, k.B, Lighting.Night, Lighting.ShadowStrength, d.X, d.Y, d.Z];
    }
}
