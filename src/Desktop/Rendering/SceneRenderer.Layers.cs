using System.Numerics;
using Quadrangle.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;

namespace Quadrangle.Desktop.Rendering;

/// <summary>The layers that keep the still part of the world between frames: the one in use and the one being drawn behind it.</summary>
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Steps of a channel the light may move from the front layer's before a new layer is drawn behind it. The whole
    /// picture is drawn in the layer's light, so the step shows only as the day's light moving on by it at once, which
    /// two steps (under one percent) do not show.
    /// </summary>
    private const float RefreshLevels = 2f;

    /// <summary>Steps of a channel the light may move from the front layer's before the layer is drawn again at once.</summary>
    private const float LayerLagLevels = 4f;

    /// <summary>Frames over which the back layer is drawn for a light that moved on.</summary>
    private const int RefreshFrames = 6;

    private readonly List<(GpuMesh Gpu, int Part, bool Shadow)> _stillParts = [];
    private StaticLayer _front = new();
    private StaticLayer _back = new();
    private StaticLayer? _building;
    private int _nextPart;
    private int _partsPerFrame;
    private Matrix4x4 _lastView;
    private Matrix4x4 _lastProjection;

    // Counts every upload and drop of a static group, so that the layer knows when its groups are no longer the ones there are.
    private int _groups;

    /// <summary>
    /// Makes sure the front layer holds the still part of this frame, or says it is to be drawn straight into the frame
    /// (true) while the view moves, when a layer would be drawn for one frame only. A light that moved on is drawn into
    /// the back layer over a few frames while the front one serves; one that moved further, new groups, or a view that
    /// came to rest draw the front layer whole at once.
    /// </summary>
    private bool PrepareLayer(in ViewBox view, ref FrameStats stats)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var state = LayerState.Now(view, _groups);
        var held = state.View == _lastView && state.Projection == _lastProjection;
        _lastView = state.View;
        _lastProjection = state.Projection;
        if (_front.Shows(state, width, height, LayerLagLevels))
        {
            if (!_front.State.Matches(state, RefreshLevels))
            {
                if (_building != _back || !_back.State.SameScene(state) || !_back.Fits(width, height))
                {
                    StartLayer(_back, state, view, RefreshFrames);
                }

                DrawLayer(view, width, height, ref stats);
                if (_back.Holds)
                {
                    (_front, _back) = (_back, _front);
                }
            }

            return false;
        }

        if (!held)
        {
            _building = null;
            _front.Restart(state);
            return true;
        }

        StartLayer(_front, state, view, 1);
        DrawLayer(view, width, height, ref stats);
        return false;
    }

    /// <summary>Begins drawing a layer from the state, its parts spread over the given number of frames.</summary>
    private void StartLayer(StaticLayer layer, in LayerState state, in ViewBox view, int frames)
    {
        layer.Restart(state);
        _building = layer;
        CollectStillParts(view);
        _partsPerFrame = Math.Max(1, (_stillParts.Count + frames - 1) / frames);
    }

    /// <summary>Lists the parts of the still part the view draws, the static groups first and their contact shadows after.</summary>
    private void CollectStillParts(in ViewBox view)
    {
        _stillParts.Clear();
        _nextPart = 0;
        // The list's order, not the order the groups were uploaded in, so that groups merged side by side draw as
        // they would one by one.
        var seesFar = view.UnitsPerPixel > StaticBatch.FarUnitsPerPixel;
        var batches = _list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            if (_batches.TryGetValue(batches[b], out var held))
            {
                var gpu = seesFar ? held.Far : held.Geometry;
                for (var p = 0; p < gpu.PartCount; p++)
                {
                    _stillParts.Add((gpu, p, false));
                }
            }
        }

        for (var b = 0; b < batches.Count; b++)
        {
            if (_batches.TryGetValue(batches[b], out var held))
            {
                for (var p = 0; p < held.Shadows.PartCount; p++)
                {
                    _stillParts.Add((held.Shadows, p, true));
                }
            }
        }
    }

    /// <summary>Draws the listed still parts from the next one up to <paramref name="end"/>, in the given light; the shadows leave the depth mask off.</summary>
    private void DrawStillParts(in ViewBox view, in LayerState light, int end, ref FrameStats stats)
    {
        _shader.SetSurface(EngineColor.White, EngineColor.Black, false, 0f, 0f, EngineColor.Black);
        var inShadows = false;
        for (; _nextPart < end; _nextPart++)
        {
            var (gpu, part, shadow) = _stillParts[_nextPart];
            if (shadow && !inShadows)
            {
                inShadows = true;
                Rlgl.DisableDepthMask();
                SetShadowSurface(light);
            }

            DrawPart(gpu, part, view, ref stats);
        }
    }

    /// <summary>Draws the next share of the layer being built, and marks it whole after its last part.</summary>
    private void DrawLayer(in ViewBox view, int width, int height, ref FrameStats stats)
    {
        var layer = _building!;
        layer.Begin(width, height);
        var state = layer.State;
        if (_nextPart == 0)
        {
            Raylib.ClearBackground(ToRl(state.Sky));
        }

        BeginWorld(view, state, out var savedProjection, out var savedModelView);
        DrawStillParts(view, state, Math.Min(_stillParts.Count, _nextPart + _partsPerFrame), ref stats);
        EndWorld(savedProjection, savedModelView);
        layer.End();
        stats.StillDrawn = true;
        if (_nextPart == _stillParts.Count)
        {
            layer.Complete();
            _building = null;
        }
    }
}
