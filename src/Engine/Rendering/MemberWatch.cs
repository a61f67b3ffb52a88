using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The renderers a merged group was made from, each with its mesh, material, shadow and placement, so that a
/// structural change elsewhere below the group's node (a person walking under it picking something up, a tap
/// target or an effect coming and going) does not merge the whole group again.
/// </summary>
internal sealed class MemberWatch
{
    private readonly List<Member> _merged = [];

    /// <summary>Notes the members a merge is made from.</summary>
    public void Take(IReadOnlyList<MeshRenderer> members, bool placed)
    {
        _merged.Clear();
        for (var i = 0; i < members.Count; i++)
        {
            _merged.Add(Member.Of(members[i], placed));
        }
    }

    /// <summary>Whether the members differ from those of the last merge, in any of what the merge bakes in.</summary>
    public bool Differs(IReadOnlyList<MeshRenderer> members, bool placed)
    {
        if (members.Count != _merged.Count)
        {
            return true;
        }

        for (var i = 0; i < members.Count; i++)
        {
            if (Member.Of(members[i], placed) != _merged[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A member as merged; a moving group places its members every frame, so it leaves the placement out.</summary>
    private readonly record struct Member(MeshRenderer Renderer, Mesh? Mesh, Material? Material, bool Shadow, Matrix4x4 World)
    {
        public static Member Of(MeshRenderer r, bool placed) =>
            new(r, r.Mesh, r.Material, r.CastsContactShadow, placed ? r.Node.LocalToWorld : default);
    }
}
