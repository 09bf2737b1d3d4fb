namespace Joinery.Game;

/// <summary>
/// One house-ad offer from the host, or the stored record of what the player did with it. The fields are the JSON form.
/// </summary>
public sealed class AdContent
{
    public int id;
    public int priority;
    public int appId;
    public int adType;

    /// <summary>The offered application's package id, by which records are found.</summary>
    public string pkg = "";

    /// <summary>The interstitial's icon.</summary>
    public string iconUrl = "";

    public string videoUrl = "";

    /// <summary>The interstitial's video.</summary>
    public string video = "";

    public string imgUrl = "";

    /// <summary>The list's square picture.</summary>
    public string img = "";

    public string indexImgUrl = "";
    public string title = "";
    public string desc = "";
    public string callToAction = "";

    /// <summary>The store link.</summary>
    public string link = "";

    public int weight;
    public bool isTrfAdClicked;
    public bool isInstalledByTrf;
    public bool isRewardClaimed;

    /// <summary>Unix seconds of the last click.</summary>
    public long adClickTime;
}
