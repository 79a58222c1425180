namespace Railwright.Game.Services;

/// <summary>How the networks of an ad list are chosen.</summary>
public enum ADSHOWINGTYPE
{
    NORMAL = 0,
    ROTATIONAL = 1,
    BACKUP_ROTATIONAL = 2,
}
