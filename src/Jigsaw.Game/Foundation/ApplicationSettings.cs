using System.Globalization;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// The version record of the shipped "Version" resource: the app's version text, the product key that selects
/// the edition, and the server content version. Its XML form is the one the object serialiser writes, so the
/// public fields keep these names and order; an absent element leaves its field at the default.
/// </summary>
public sealed class ApplicationSettings
{
    /// <summary>Months are counted as 30.4375 days (365.25 / 12).</summary>
    private const double DaysPerMonth = 30.4375;

    public string Version;
    public string Product;
    public string ContentVersion;

    public ApplicationSettings()
        : this("0.0.0", "0.0.0", string.Empty)
    {
    }

    public ApplicationSettings(string version, string contentVersion, string product)
    {
        Version = version;
        ContentVersion = contentVersion;
        Product = product;
    }

    /// <summary>
    /// True when this version was already seen on an earlier run more than three whole months ago. A version not
    /// seen before is recorded with today's date (and the news pop-up is due again), and is not obsolete.
    /// </summary>
    public bool IsCurrentAppVersionObsolete()
    {
        string saved = SettingsManager.GetString(SettingsManager.SavedAppVersion, string.Empty);
        DateTime now = GameRuntime.Context.Clock.Now;
        if (!string.Equals(saved, Version, StringComparison.Ordinal))
        {
            SettingsManager.SetString(SettingsManager.SavedAppVersion, Version);
            SettingsManager.SetDateTime(SettingsManager.LastUpdateDate, now);
            SettingsManager.SetBoolean(SettingsManager.PopUpNewsIsShowed, false);
            return false;
        }
        DateTime since = SettingsManager.GetDateTime(SettingsManager.LastUpdateDate, now);
        int months = (int)Math.Floor((now - since).TotalDays / DaysPerMonth);
        return months > 3;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"ApplicationSettings(Version {Version}, Product {Product}, ContentVersion {ContentVersion})");
}
