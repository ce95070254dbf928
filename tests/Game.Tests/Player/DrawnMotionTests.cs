/*
 * Measures, frame by frame, how far the drawn car and its camera move during steady driving. Each
 * step is compared with the one before and with the camera's, so both uneven drawing and a lagging
 * camera fail.
 */
using FourLanes.Game.Tests.Fakes;

namespace FourLanes.Game.Tests.Player;

public class DrawnMotionTests
{
    // 60 frames a second over 50 physics steps: without drawing between steps one frame in six
    // shows the car standing still.
    [Fact]
    public void The_car_and_the_camera_behind_it_advance_evenly_every_drawn_frame()
    {
        using var host = RunHost.Start();
        host.RunSeconds(5f);
        var car = RunHost.Manager.player!.Transform;
        var camera = GameplayCameraManager.instance!.Transform;

        float lastCar = car.DrawnPosition.Z, lastCamera = camera.Position.Z;
        float previousCarStep = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            host.RunFrames(1);
            float carStep = car.DrawnPosition.Z - lastCar;
            float cameraStep = camera.Position.Z - lastCamera;
            lastCar = car.DrawnPosition.Z;
            lastCamera = camera.Position.Z;
            Assert.True(carStep > 0.1f, $"frame {frame}: the car moved {carStep}");
            // The first frame has no earlier step to compare with. Afterwards, a step of 0.4 may
            // differ from the last by less than 0.02, and the camera's from it by less than 0.04.
            if (frame > 0)
                Assert.True(MathF.Abs(carStep - previousCarStep) < 0.05f * carStep, $"frame {frame}: {previousCarStep} then {carStep}");
            Assert.True(MathF.Abs(cameraStep - carStep) < 0.1f * carStep, $"frame {frame}: camera {cameraStep}, car {carStep}");
            previousCarStep = carStep;
        }
    }
}
