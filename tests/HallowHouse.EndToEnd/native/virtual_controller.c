// A game controller that exists only inside the game's own SDL (SDL's virtual joysticks), for
// machines without /dev/uinput. Loaded into the game with LD_PRELOAD; once SDL has started its
// joysticks, it reads lines from the FIFO named by VPAD_FIFO:
//   attach | detach | button N 0|1 | axis N VALUE
// Buttons and axes are numbered as SDL's game controller numbers them (A 0, B 1, ... d-pad 11-14;
// left stick 0-1, triggers 4-5). VPAD_SDL names the SDL library the game loads.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <pthread.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <unistd.h>

#define SDL_INIT_JOYSTICK 0x200u
#define SDL_JOYSTICK_TYPE_GAMECONTROLLER 1

static void *run(void *unused)
{
    (void)unused;
    const char *library = getenv("VPAD_SDL");
    const char *fifo = getenv("VPAD_FIFO");
    void *sdl;
    while (!(sdl = dlopen(library, RTLD_NOW | RTLD_NOLOAD)))
        usleep(50000);

    uint32_t (*was_init)(uint32_t) = dlsym(sdl, "SDL_WasInit");
    int (*attach)(int, int, int, int) = dlsym(sdl, "SDL_JoystickAttachVirtual");
    int (*detach)(int) = dlsym(sdl, "SDL_JoystickDetachVirtual");
    void *(*open_stick)(int) = dlsym(sdl, "SDL_JoystickOpen");
    void (*close_stick)(void *) = dlsym(sdl, "SDL_JoystickClose");
    int (*set_button)(void *, int, uint8_t) = dlsym(sdl, "SDL_JoystickSetVirtualButton");
    int (*set_axis)(void *, int, int16_t) = dlsym(sdl, "SDL_JoystickSetVirtualAxis");
    while (!(was_init(SDL_INIT_JOYSTICK) & SDL_INIT_JOYSTICK))
        usleep(50000);

    fprintf(stderr, "virtual controller: ready\n");
    void *stick = NULL;
    int index = -1;
    for (;;) {
        FILE *commands = fopen(fifo, "r");
        if (!commands) {
            usleep(50000);
            continue;
        }

        char line[128];
        int n, value;
        while (fgets(line, sizeof line, commands)) {
            if (!strncmp(line, "attach", 6) && !stick) {
                index = attach(SDL_JOYSTICK_TYPE_GAMECONTROLLER, 6, 15, 0);
                stick = open_stick(index);
            } else if (!strncmp(line, "detach", 6) && stick) {
                close_stick(stick);
                stick = NULL;
                detach(index);
            } else if (sscanf(line, "button %d %d", &n, &value) == 2 && stick) {
                set_button(stick, n, (uint8_t)value);
            } else if (sscanf(line, "axis %d %d", &n, &value) == 2 && stick) {
                set_axis(stick, n, (int16_t)value);
            }
        }

        fclose(commands);
    }

    return NULL;
}

__attribute__((constructor)) static void start(void)
{
    if (!getenv("VPAD_FIFO"))
        return;

    pthread_t thread;
    pthread_create(&thread, NULL, run, NULL);
    pthread_detach(thread);
}
