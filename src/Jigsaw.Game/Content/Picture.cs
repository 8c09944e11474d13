using System.Xml.Serialization;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Content;

/// <summary>One puzzle image of a set. The progress marks per difficulty live in memory only (they are rebuilt
/// from the saved games); the like state lives in the settings under the picture's file name.</summary>
public class Picture : PictureFile
{
    public enum LIKE_PICTURE_STATES
    {
        DISLIKED = -1,
        UNDEFINED = 0,
        LIKED = 1,
    }

    /// <summary>Older per-difficulty marks, kept in the cache only.</summary>
    [XmlElement("Status")]
    public SerializableDictionary<int, PictureStatusState> Status = new();

    [XmlElement("PieceRotation")]
    public SerializableDictionary<int, bool> PieceRotation = new();

    /// <summary>The picture can be played without owning its set.</summary>
    [XmlAttribute("free")]
    public bool IsStrictlyFree;

    [XmlElement("TranslationDescriptionKey")]
    public string TranslationDescriptionKey = "";

    [XmlElement("Description")]
    public string Description = "";

    [XmlElement("DateCreation")]
    public DateTime DateCreation = DateTime.MinValue;

    [XmlElement("DateFrame")]
    public DateFrame DateFrame = new();

    [XmlElement("VisibilityDateFrame")]
    public DateFrame VisibilityDateFrame = new();

    [XmlElement("FreeDateFrame")]
    public DateFrame FreeDateFrame = DateFrame.Expired;

    public Picture()
    {
    }

    public Picture(string alias, int index)
        : this(alias, index, index)
    {
    }

    public Picture(string alias, int index, int image)
        : base(alias, index, image)
    {
    }

    /// <summary>The cover must be downloaded again.</summary>
    [XmlElement("UpdateCover")]
    public bool UpdateCover { get; set; }

    [XmlIgnore]
    public Dictionary<int, PictureStatusState> StatusRotationOff { get; } = new();

    [XmlIgnore]
    public Dictionary<int, PictureStatusState> StatusRotationOn { get; } = new();

    [XmlIgnore]
    public int PicturesLikeState
    {
        get => SettingsManager.GetInt(Filename);
        set => SettingsManager.SetInt(Filename, value);
    }

    public bool IsFree => IsStrictlyFree || FreeDateFrame.IsActive;

    /// <summary>The set the catalogue holds for this picture's alias, or none.</summary>
    public PictureSet? PictureSet => Content.GetPictureSet(PictureSetAlias);

    public string TranslatedDescription => CatalogueServices.TranslateOr(TranslationDescriptionKey, Description);

    public bool IsActiveTodayForImageOFTheDay =>
        IsInImageOfTheDaySet && ImageFileIndex + 1 == CatalogueTime.Today.Day;

    public bool IsPrevPictureForImageOftheDay =>
        IsInImageOfTheDaySet && ImageFileIndex + 1 < CatalogueTime.Today.Day;

    /// <summary>The picture is out of its set's sale days, or an earlier day's image of the day, and the set
    /// still has to be bought.</summary>
    public bool isBlockedPicture
    {
        get
        {
            var set = PictureSet;
            if (set == null)
                return false;
            return (!set.DateFrame.IsActive || IsPrevPictureForImageOftheDay) && set._couldBePurchased;
        }
    }

    private bool IsInImageOfTheDaySet => PictureSet is { PictureSetType: PictureSetType.IMAGE_OF_THE_DAY, Size: > 1 };

    public PictureStatusState GetStatus(int difficulty, bool rotation)
    {
        var marks = rotation ? StatusRotationOn : StatusRotationOff;
        return marks.TryGetValue(difficulty, out var mark) ? mark : PictureStatusState.UNDEFINED;
    }

    public void SetStatus(int difficulty, bool rotation, PictureStatusState mark) =>
        (rotation ? StatusRotationOn : StatusRotationOff)[difficulty] = mark;

    /// <summary>A mark without rotation wins over one with rotation.</summary>
    public bool GetRotationState(int difficulty) =>
        !StatusRotationOff.ContainsKey(difficulty) && StatusRotationOn.ContainsKey(difficulty);

    public void DeleteSpriteAndCover()
    {
        DeleteIfExists(TexturePath);
        DeleteIfExists(CoverPath);
    }

    public override string ToString() => CoverPath;

    private static void DeleteIfExists(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }
}
