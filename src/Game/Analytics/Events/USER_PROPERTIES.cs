namespace Analytics;

/// <summary>The user properties, under the names that the back end knows them by.</summary>
public enum USER_PROPERTIES_TYPE
{
    unlock_level,
    user_segmented_type,
    user_segmented_sub_type,
    user_segmented_group,
    monet_iap,
    monet_iap_value,
    monet_iap_unique,
    user_profile,
}

/// <summary>One user property and its text.</summary>
public readonly record struct USER_PROPERTIES(USER_PROPERTIES_TYPE user_properties, string? value);
