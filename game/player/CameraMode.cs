/*
 * Numbers the camera's modes, with normal play as the zero default.
 */
namespace Dossier.Game;

public enum CameraMode
{
    Normal = 0,
    ThirdPerson = 1,
    FirstPerson = 2,
    FinalArea = 3,
    Starting = 4,
    DeathCam = 5,
    Skill = 6,
}
