using Jigsaw.StandIn;

namespace Jigsaw.Engine.Tests.Services.Web;

/// <summary>One stand-in content server over the sample content for a test class.</summary>
public sealed class StandInFixture : IDisposable
{
    public StandInFixture()
    {
        Server = StandInServer.Start();
    }

    public StandInServer Server { get; }

    /// <summary>A sample picture served at <see cref="PicturePath"/>.</summary>
    public string PictureFile => Path.Combine(Server.ContentFolder, "content", "pictures", "Lakes", "Lakes_1.jpg");

    public string PicturePath => "content/pictures/Lakes/Lakes_1.jpg";

    public void Dispose() => Server.Dispose();
}
