/*
 * Plays a particle at the right hand when an animation clip raises one of two named events. Start
 * looks the hand node up once; OnAnimationEvent passes each name to TriggerEvent, which picks the
 * particle and ignores unknown names.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters;

/// <summary>Turns the ball events of the student clips into the bounce and shot particles at the right hand.</summary>
public sealed class AnimationTriggerEvent : Component, IAnimationEventReceiver
{
    public const string PaiQiu = "PaiQiu";
    public const string TouLan = "TouLan";

    public string LeftHandPath = Role.BonePaths[0];
    public string RightHandPath = Role.BonePaths[1] + "/Bip001 R Finger0";

    private Node? _rightHand;

    public void OnAnimationEvent(string name) => TriggerEvent(name);

    public void TriggerEvent(string name)
    {
        // The hand is null until Start has run, or if its lookup found nothing; such events are
        // dropped.
        if (_rightHand == null || !EffectManager.HasInstance())
        {
            return;
        }

        if (name == PaiQiu)
        {
            EffectManager.GetInstance().PlayParticle(ParticleName.PaiQiu, _rightHand.Position, Vector3.Zero, Vector3.Zero, null);
        }
        else if (name == TouLan)
        {
            // Passes the node's forward vector, where the bounce passes zero.
            EffectManager.GetInstance().PlayParticle(ParticleName.TouLan, _rightHand.Position, Node.Forward, Vector3.Zero, null);
        }
    }

    protected override void Start()
    {
        _rightHand = Node.Find(RightHandPath);
    }
}
