namespace Jigsaw.Game.UI;

/// <summary>What the collider hiders ask of a piece's drag component: whether the piece is picked up now.</summary>
public interface IPickUpState
{
    bool IsPickedUp { get; }
}
