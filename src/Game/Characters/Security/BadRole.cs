using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Characters.Security;

/// <summary>
/// An intruder (bad role) at an incident spot: one of its bodies, its clip and props, an exclamation mark while no
/// guard is on the way, and a tap that opens the dispatch list.
/// </summary>
public sealed class BadRole : Component, ITapHandler
{
    /// <summary>Children whose names begin with this are the intruder's bodies.</summary>
    public const string ModelPrefix = "NPC_";

    /// <summary>Shown while a guard acts on this intruder.</summary>
    public Node? effectParticle;

    /// <summary>The exclamation mark over the intruder's head.</summary>
    public Node? gantanhao;

    private readonly List<Node> _models = [];
    private int _showModelIndex;

    /// <summary>Props by name, made on demand under the bones of the shown body.</summary>
    public Dictionary<string, Node> InHandObjectDic { get; set; } = [];

    /// <summary>The incident config id.</summary>
    public int targetEventID { get; private set; }

    /// <summary>The body shown, one of the children named "NPC_".</summary>
    public Node? ShownModel => _showModelIndex < _models.Count ? _models[_showModelIndex] : null;

    public IReadOnlyList<Node> Models => _models;

    /// <summary>Shows a random body with the incident's clip, props and exclamation mark.</summary>
    public void init(int eventID)
    {
        targetEventID = eventID;
        var config = AnBaoEventManager.FindConfig(eventID);
        foreach (var model in _models)
        {
            model.SetActive(false);
        }

        _showModelIndex = _models.Count == 0 ? 0 : GameRandom.Range(0, _models.Count);
        var shown = ShownModel;
        shown?.SetActive(true);
        if (shown?.GetComponentInChildren<Animator>(true) is { } animator
            && GameConfigManager.instance.ActionConfig.TryGetValue(config.badRoleActionID, out var action) && action.aniName is { } clip)
        {
            animator.Play(clip);
        }

        SetObjectShow(config.badRoleObj ?? "");
        gantanhao?.SetActive(true);
    }

    /// <summary>Hides the exclamation mark once a guard is on its way.</summary>
    public void HideMark() => gantanhao?.SetActive(false);

    public void ShowEffect() => effectParticle?.SetActive(true);

    /// <summary>"" leaves the props, "Dj_000" hides them all, else the props named (comma-separated) are shown, made under their bones when missing.</summary>
    public void SetObjectShow(string name)
    {
        if (name.Length == 0)
        {
            return;
        }

        foreach (var prop in InHandObjectDic.Values)
        {
            prop.SetActive(false);
        }

        if (name == Role.HideAllProps)
        {
            return;
        }

        foreach (var propName in name.Split(','))
        {
            if (InHandObjectDic.TryGetValue(propName, out var existing))
            {
                existing.SetActive(true);
                continue;
            }

            var parts = propName.Split('_');
            if (parts.Length < 3)
            {
                return;
            }

            var bone = parts[2] switch
            {
                "LHAND" => 0,
                "RHAND" => 1,
                "SPINE" => 2,
                "HEAD" => 3,
                _ => -1,
            };
            var parent = bone < 0 ? null : ShownModel?.Find(Role.BonePaths[bone]);
            if (parent == null || Templates.Instantiate(PropFolder(bone) + propName, parent) is not { } made)
            {
                Log.Warning("No prop " + propName + " for the intruder");
                continue;
            }

            made.LocalPosition = Vector3.Zero;
            made.SetActive(true);
            InHandObjectDic[propName] = made;
        }
    }

    /// <summary>Opens the dispatch list for this incident, unless a guard is already on it.</summary>
    public void OnTap(TapEvent tap)
    {
        if (AnBaoEventManager.GetInstance()?.FindGuard(targetEventID) != null)
        {
            return;
        }

        EventManager.OnShowAnBao_PaiQianUI.BroadCastEvent(targetEventID);
    }

    protected override void Awake()
    {
        foreach (var child in Node.Children)
        {
            if (child.Name.StartsWith(ModelPrefix, StringComparison.Ordinal))
            {
                _models.Add(child);
                child.SetActive(false);
            }
        }
    }

    private static string PropFolder(int bone) => bone switch
    {
        0 => "Prefabs/InHandObjects/LHAND/",
        1 => "Prefabs/InHandObjects/RHAND/",
        2 => "Prefabs/InHandObjects/SPIN/",
        _ => "Prefabs/InHandObjects/HEAD/",
    };
}
