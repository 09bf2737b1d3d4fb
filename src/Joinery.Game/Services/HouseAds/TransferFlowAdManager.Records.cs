/*
 * Keeps two lists of records in key-value storage as JSON, one for clicks in the reward list and
 * one for clicks on interstitials. Each change reads and parses the whole list, alters the record
 * found by package id, and writes the list back. The steps depend on one another: an install is
 * marked only after a click, and a claim only after an install. The rest of the class uses the
 * list's records to drop rewarded offers and mark those waiting for a claim.
 */
namespace Joinery.Game;

// What the player did with each offered package: clicked, then installed, then (in the list only) claimed its reward.
// A stored list that cannot be read counts as empty and is never overwritten.
public static partial class TransferFlowAdManager
{
    public const string KEY_TRF_ADS_LIST_PKGS = "trfadpkgs";
    public const string KEY_TRF_ADS_INTS_PKGS = "trfintspkgs";

    /// <summary>
    /// False for a package with no record, and also when the stored list cannot be read.
    /// </summary>
    public static bool IsTrfAdRewarded(string pkg) => ListRecordsOf(pkg).Any(record => record.isRewardClaimed);

    /// <summary>Installed after a click in the list, with the reward not yet claimed.</summary>
    public static bool IsTrfAdInstalled(string pkg) =>
        ListRecordsOf(pkg).Any(record => record is { isInstalledByTrf: true, isRewardClaimed: false });

    public static void RecordTrfItemAdClicked(AdContent offer) => RecordClick(KEY_TRF_ADS_LIST_PKGS, offer);
    public static void RecordTrfIntsAdClicked(AdContent offer) => RecordClick(KEY_TRF_ADS_INTS_PKGS, offer);

    public static void RecordTrfItemAdInstalled(string pkg) =>
        RecordInstall(KEY_TRF_ADS_LIST_PKGS, KEY_TRF_ADS_INTS_PKGS, pkg, TrfAdLog.LogTrfAdPkgInstall);

    public static void RecordTrfIntsAdInstalled(string pkg) =>
        RecordInstall(KEY_TRF_ADS_INTS_PKGS, KEY_TRF_ADS_LIST_PKGS, pkg, TrfAdLog.LogTrfIntsAdPkgInstall);

    public static void RecordTrfAdRewardClaimed(string pkg)
    {
        // A missing list, a missing record or a record not marked installed ends the call with
        // nothing written.
        if (Read(KEY_TRF_ADS_LIST_PKGS) is not { } list || GetAdContentByPkg(list.offers, pkg) is not { isInstalledByTrf: true } record)
            return;
        record.isRewardClaimed = true;
        Write(KEY_TRF_ADS_LIST_PKGS, list);
    }

    /// <summary>
    /// Returns the first match, or null when the list is null or has none.
    /// </summary>
    public static AdContent? GetAdContentByPkg(List<AdContent>? offers, string pkg) => offers?.Find(offer => offer.pkg == pkg);

    /// <summary>A list holding one record of the offer.</summary>
    public static TransferFlowAd GenerateTransferFlowAd(AdContent offer, bool clicked, bool installed, bool claimed) => new()
    {
        offers =
        [
            new AdContent
            {
                // Copies the ids and leaves out texts and links. The install reports read appId
                // and id from this record, so both must be kept.
                pkg = offer.pkg, id = offer.id, appId = offer.appId,
                isTrfAdClicked = clicked, isInstalledByTrf = installed, isRewardClaimed = claimed,
                adClickTime = clicked ? TimeUtil.GetCurrentUnixTimeStamp() : 0,
            },
        ],
    };

    /// <summary>0 when the package was not clicked in that list.</summary>
    public static long GetAdClickTime(string pkg, string? storedList) =>
        GetAdContentByPkg(TransferFlowAd.Parse(storedList)?.offers, pkg) is { isTrfAdClicked: true } record
            ? record.adClickTime
            : 0;

    private static void RecordClick(string key, AdContent offer)
    {
        // Nothing stored yet starts a new list. A stored text that does not parse gives null, and
        // returning here is what keeps it from being overwritten.
        if ((Stored(key).Length == 0 ? new TransferFlowAd() : Read(key)) is not { } list)
            return;

        // A repeated click renews the time but keeps the installed and claimed flags, so a claimed
        // reward does not open again.
        if (GetAdContentByPkg(list.offers, offer.pkg) is { } record)
        {
            record.isTrfAdClicked = true;
            record.adClickTime = TimeUtil.GetCurrentUnixTimeStamp();
        }
        else
        {
            list.offers.AddRange(GenerateTransferFlowAd(offer, clicked: true, installed: false, claimed: false).offers);
        }

        Write(key, list);
    }

    /// <summary>Only the list with the later click reports the install.</summary>
    private static void RecordInstall(string key, string otherKey, string pkg, Action<AdContent> report)
    {
        // An install without an earlier click in this list is ignored.
        if (Read(key) is not { } list || GetAdContentByPkg(list.offers, pkg) is not { isTrfAdClicked: true } record)
            return;
        record.isInstalledByTrf = true;
        // With a list click at 100 and an interstitial click at 200, the list's call finds 200 <
        // 100 false and stays silent, while the interstitial's call finds 100 < 200 and reports. A
        // package never clicked in the other list gives 0 there, so this list reports.
        if (GetAdClickTime(pkg, Stored(otherKey)) < record.adClickTime)
            report(record);
        // Saved whether or not the install was reported, so the reward can be claimed even when
        // the interstitial had the later click.
        Write(key, list);
    }

    private static IEnumerable<AdContent> ListRecordsOf(string pkg) =>
        Read(KEY_TRF_ADS_LIST_PKGS)?.offers.Where(record => record.pkg == pkg) ?? [];

    private static string Stored(string key) => KVStorage.GetString(key, "");

    /// <summary>
    /// Parses afresh at each call, so a changed record is lost unless the same list object goes to
    /// Write.
    /// </summary>
    private static TransferFlowAd? Read(string key) => TransferFlowAd.Parse(Stored(key));

    private static void Write(string key, TransferFlowAd list)
    {
        KVStorage.SetString(key, list.ToJson());
        KVStorage.Flush();
    }
}
