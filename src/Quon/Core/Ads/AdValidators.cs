/*
 * Checks that the global container holds each of the advertising services; a missing ad service
 * rates as an error, the others only as warnings.
 */
namespace Quon;

internal sealed class AdServiceValidator() : ServiceValidator<IAdService>(EValidatorLevel.Error);

internal sealed class RemoveAdsStatusValidator() : ServiceValidator<IRemoveAdsStatus>(EValidatorLevel.Warning);

internal sealed class AdInterstitialLoadPermissionValidator()
    : ServiceValidator<IAdInterstitialLoadPermission>(EValidatorLevel.Warning);

internal sealed class AdRewardedLoadPermissionValidator() : ServiceValidator<IAdRewardedLoadPermission>(EValidatorLevel.Warning);
