/*
 * Builds one person for the case, lets a new RenderList gather it into its single moving batch,
 * and searches the colours of the batch's full, far and wide chunks for those of the eyes and the
 * blush. The runtime is reset before and after, so no person left over can add a second batch.
 */
using Quadrangle.Content.Characters;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Tests.Characters;

/// <summary>What the coarse copies of a person keep for the player's zoom and for views zoomed out.</summary>
public sealed class CoarsePeopleTests : IDisposable
{
    public CoarsePeopleTests()
    {
        Runtime.Reset();
        People.Register();
    }

    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(RoleID.XueSheng, 0)]
    [InlineData(RoleID.XueSheng, 7)]
    [InlineData(RoleID.Customer, 3)]
    public void The_far_copy_keeps_the_eyes_and_drops_the_blush_and_the_wide_copy_drops_both(RoleID role, int variant)
    {
        People.Create(role, variant);
        var list = new RenderList();
        list.Refresh();

        var batch = Assert.Single(list.MovingBatches);
        static bool Shows(IReadOnlyList<MergedChunk> chunks, Color colour) => chunks.Any(c => c.Colors.Contains(colour));
        // Without this check, a model that had no blush to begin with would pass the far check
        // below.
        Assert.True(Shows(batch.BuildChunks(), Palette.Cheek), "the full model has no blush to drop");
        Assert.True(Shows(batch.FarChunks, Palette.Eye), "the far copy lost the eyes");
        Assert.False(Shows(batch.FarChunks, Palette.Cheek), "the far copy kept the blush");
        Assert.False(Shows(batch.WideChunks, Palette.Eye), "the wide copy kept the eyes");
    }
}
