using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.World;

/// <content>The use points of an item.</content>
public sealed partial class Item
{
    /// <summary>A use point of an item: who may use it, where the user walks to and where it stands while acting.</summary>
    public sealed class ItemPoint
    {
        /// <summary>Object id: the item's uid with the point's position plus 1 in the low 4 bits; written by the scene registry.</summary>
        public uint uid;

        /// <summary>Who may use the point; <see cref="RoleID.EveryOne"/> = anyone.</summary>
        public RoleID roleId;

        /// <summary>Where the user walks to.</summary>
        public Node? walkPoint;

        /// <summary>Where the user stands while acting, and which way it faces.</summary>
        public Node? actPoint;

        /// <summary>A character is using the point.</summary>
        public bool isUsing;
    }
}
