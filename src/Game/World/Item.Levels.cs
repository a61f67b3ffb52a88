using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.World;

/// <content>The level display of an item and the preview of its next level.</content>
public sealed partial class Item
{
    private static readonly List<MeshRenderer> PreviewRenderers = [];
    private static readonly List<Material> PreviewMaterials = [];
    private static readonly List<NavObstacle> Obstacles = [];

    /// <summary>Shows the model of the level: level 0 hides every child; another level swaps in its model when it is not shown yet.</summary>
    public void ChangeModel(int lv)
    {
        var prefix = GameConfigManager.instance.ItemConfig[(int)id].fileName ?? "";
        var target = prefix + lv.ToString(CultureInfo.InvariantCulture);
        Lv = lv;
        if (lv == 0)
        {
            HideChildren(prefix);
            QuietEffects();
            return;
        }

        ShowChildren(prefix);
        QuietEffects();
        if (_model != null && _model.Name == target)
        {
            return;
        }

        if (IsWorking)
        {
            SetFxs(false);
            SetAnimatorsWorking(false);
        }

        CreateNewModel(target, prefix);
        if (IsWorking)
        {
            StartItemWork();
        }

        if (_model == null)
        {
            Log.Info("===");
        }
    }

    /// <summary>Activates every direct child; with a prefix, each child whose name begins with it becomes the model in turn.</summary>
    public void ShowChildren(string prefix) => SetChildren(prefix, true);

    /// <summary>Deactivates every direct child; with a prefix, each child whose name begins with it becomes the model in turn.</summary>
    public void HideChildren(string prefix) => SetChildren(prefix, false);

    /// <summary>Replaces the model by an instance of the level template, at the old model's place.</summary>
    public void CreateNewModel(string targetName, string prefix)
    {
        var path = string.Format(CultureInfo.InvariantCulture, WorldNames.ItemTemplateFormat, (int)id, targetName);
        if (!Templates.Exists(path))
        {
            Log.Warning("路径没有找到对应预制体:" + path);
            return;
        }

        var instance = Templates.Instantiate(path, Node)!;
        instance.Name = targetName;
        var old = _model ?? FirstChildWithPrefix(prefix, instance);
        if (old != null)
        {
            instance.LocalPosition = old.LocalPosition;
            instance.LocalRotation = old.LocalRotation;
            Node.Destroy(old);
        }

        Model = instance;
        QuietEffects();
    }

    /// <summary>Shows in the upgrade drawer what the next level changes: an unbuilt item shows its model without its shadow and light parts.</summary>
    public void ShowNextLvEffect()
    {
        if (!CollectPreviewRenderers())
        {
            return;
        }

        var effects = EffectManager.GetInstance();
        if (Lv == 0)
        {
            _model!.SetActive(true);
            foreach (var r in PreviewRenderers)
            {
                if (IsShadowOrLight(r))
                {
                    r.Enabled = false;
                }
                else
                {
                    effects.Green(r);
                }
            }
        }
        else
        {
            foreach (var r in PreviewRenderers)
            {
                if (r.Material is { } material)
                {
                    PreviewMaterials.Add(material);
                    effects.Blink(PreviewMaterials);
                    PreviewMaterials.Clear();
                }
            }
        }

        PreviewRenderers.Clear();
    }

    /// <summary>Ends the preview: an unbuilt item gets its shadow and light parts back and hides its model again.</summary>
    public void HideNextLvEffect()
    {
        if (!CollectPreviewRenderers())
        {
            return;
        }

        var effects = EffectManager.GetInstance();
        if (Lv == 0)
        {
            foreach (var r in PreviewRenderers)
            {
                if (IsShadowOrLight(r))
                {
                    r.Enabled = true;
                }
                else
                {
                    effects.StopGreen(r);
                }
            }

            _model!.SetActive(false);
        }
        else
        {
            foreach (var r in PreviewRenderers)
            {
                effects.StopBlink(r);
            }
        }

        PreviewRenderers.Clear();
    }

    private static bool IsShadowOrLight(MeshRenderer renderer)
    {
        var name = renderer.Material?.Name;
        return name != null
            && (name.StartsWith("shadow", StringComparison.OrdinalIgnoreCase) || name.StartsWith("light", StringComparison.OrdinalIgnoreCase));
    }

    private bool CollectPreviewRenderers()
    {
        PreviewRenderers.Clear();
        if (_model == null)
        {
            Log.Error("Model为空, name : " + id + "  " + index);
            return false;
        }

        _model.GetComponentsInChildren(PreviewRenderers, includeInactive: true);
        return true;
    }

    private void SetChildren(string prefix, bool active)
    {
        foreach (var child in Node.Children)
        {
            child.SetActive(active);
        }

        if (prefix.Length > 0)
        {
            foreach (var child in Node.Children)
            {
                if (!child.IsDestroying && child.Name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    Model = child;
                }
            }
        }

        SwitchObstacles(active);
    }

    // Furniture that the item carries on its own node is not switched by its children: a hidden item must not block walking.
    private void SwitchObstacles(bool active)
    {
        Node.GetComponentsInChildren(Obstacles);
        foreach (var obstacle in Obstacles)
        {
            if (obstacle.Kind == NavObstacleKind.Furniture)
            {
                obstacle.Enabled = active;
            }
        }

        Obstacles.Clear();
    }

    private Node? FirstChildWithPrefix(string prefix, Node except)
    {
        foreach (var child in Node.Children)
        {
            if (child != except && !child.IsDestroying && child.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return child;
            }
        }

        return null;
    }

    // Effects rest unless someone uses the item, and the occupied effect rests while the room is empty.
    private void QuietEffects()
    {
        if (!IsWorking)
        {
            SetFxs(false);
        }

        if (FX2 != null && (Parent?.RoleNum ?? 0) == 0)
        {
            FX2.SetActive(false);
        }
    }
}
