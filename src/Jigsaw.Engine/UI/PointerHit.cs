using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>The topmost collider under a screen point, the camera it was found through and the world point hit.</summary>
public readonly record struct PointerHit(BoxCollider2D Collider, Camera Camera, Vector3 WorldPoint)
{
    public GameObject Object => Collider.GameObject;
}
