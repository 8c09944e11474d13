using System.Globalization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Events;

/// <summary>One row of the record table: rank, avatar, name, score and the trophy of the top ranks; the player's
/// own row on its own background. Only the name is shown of a player, never the device identifier.</summary>
public sealed class SpecialEventRowItem : Component
{
    public UISprite bg = null!;
    public UISprite bgCurrentUser = null!;
    public UISprite avatar = null!;
    public UILabel avatarLetter = null!;
    public UILabel reward = null!;
    public UILabel labelName = null!;
    public UILabel labelScore = null!;
    public UILabel labelPosition = null!;
    public bool isCurrentUser;
    public int Position;

    public void Init(SpecialEventRowTable row, int position, Color spriteAvatar, (string Icon, Color Color)? spriteReward)
    {
        isCurrentUser = row.HardwareID == Online.ServerConst.HARDWARE_ID;
        bg.GameObject.SetActive(!isCurrentUser);
        bgCurrentUser.GameObject.SetActive(isCurrentUser);
        labelName.Text = row.Name ?? "";
        labelScore.Text = "x " + row.Score.ToString(CultureInfo.InvariantCulture);
        labelPosition.Text = position.ToString(CultureInfo.InvariantCulture);
        Position = position;
        avatar.Color = spriteAvatar;
        avatarLetter.Text = string.IsNullOrEmpty(row.Name) ? "?" : row.Name[..1].ToUpperInvariant();
        if (spriteReward is { } trophy)
        {
            reward.Text = trophy.Icon;
            reward.Color = trophy.Color;
        }
        reward.GameObject.SetActive(spriteReward != null);
    }

    public void Dispose()
    {
    }
}
