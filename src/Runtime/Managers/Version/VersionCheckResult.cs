namespace Ziradodu.Dovozovo.Runtime;

/// <summary>What one version check found.</summary>
public enum VersionCheckResult
{
    /// <summary>The service could not be asked.</summary>
    FailedCheck = 0,
    /// <summary>The service gave no version text.</summary>
    FailedNullOrEmpty = 1,
    /// <summary>The service's text is not a version number.</summary>
    FailedParse = 2,
    NeedUpdate = 3,
    DontNeedUpdate = 4,
}
