using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// A player: the nickname, the device identifier the game server knows, the built-in avatar's number and the
/// e-mail address. The nickname and the e-mail live in the settings (the settings screen edits them there); the
/// profile file only copies them when it is written. The social-network fields are kept for the file's sake:
/// nothing fills them.
/// </summary>
public class UserInfo
{
    public UserInfoState InfoState;
    public UserInfoState ImageState;
    public string userName = string.Empty;
    public string HardwareID = string.Empty;
    public string FacebookUserID = string.Empty;
    public string Avatar = string.Empty;
    public string InternalAvatar = string.Empty;
    public string ExternalAvatar = string.Empty;
    public Texture? AvatarTexture;
    public string NameUserInTableRecords = string.Empty;

    /// <summary>The nickname setting when it holds one, else the stored name; writing sets both.</summary>
    public string UserName
    {
        get
        {
            string nickname = Constants.USER_NICKNAME;
            return nickname.Length > 0 ? nickname : userName;
        }
        set
        {
            Constants.USER_NICKNAME = value ?? string.Empty;
            userName = value ?? string.Empty;
        }
    }

    public string Email
    {
        get => SettingsManager.GetString(SettingsManager.Email, string.Empty);
        set => SettingsManager.SetString(SettingsManager.Email, value ?? string.Empty);
    }

    public virtual void Init(string? name, bool isMain)
    {
        InfoState = UserInfoState.IS_UNKNOWN;
        ImageState = UserInfoState.IS_UNKNOWN;
        UserName = name ?? string.Empty;
    }

    public virtual void Dispose()
    {
        AvatarTexture = null;
        UserName = string.Empty;
        InfoState = UserInfoState.IS_UNKNOWN;
        ImageState = UserInfoState.IS_UNKNOWN;
        FacebookUserID = string.Empty;
    }
}
